/*
 * Checks that a clip stores floats as clamped 16-bit samples: 0.25 × 32767 = 8191.75 becomes 8192,
 * and 6 samples at 8 Hz last 0.75 s.
 */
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
}
