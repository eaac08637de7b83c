using Nitroflip.Engine.Audio;

namespace Nitroflip.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Samples_are_kept_in_16_bits_and_what_lies_beyond_full_scale_is_clipped()
    {
        var clip = new AudioClip("levels", 8, [0f, 0.25f, 1f, -1f, 1.5f, -2f]);
        Assert.Equal([0, 8192, 32767, -32767, 32767, -32767], clip.samples.ToArray().Select(s => (int)s));
        Assert.Equal(0.75f, clip.length);
    }

    [Fact]
    public void A_recipe_is_rendered_once_and_only_when_the_clip_is_first_used()
    {
        var renders = 0;
        var clip = new AudioClip("later", 4, () =>
        {
            renders++;
            return new float[] { 0.5f, -0.5f };
        });
        Assert.Equal((0, "later", 4), (renders, clip.name, clip.sampleRate));

        Assert.Equal(0.5f, clip.length);
        Assert.Equal([16384, -16384], clip.samples.ToArray().Select(s => (int)s));
        Assert.Equal(1, renders);
    }
}
