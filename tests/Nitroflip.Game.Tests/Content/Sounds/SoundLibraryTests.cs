using Nitroflip.Engine.Audio;
using Nitroflip.Game.Content.Sounds;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Content.Sounds;

public class SoundLibraryTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_clip_is_audible_within_full_scale_centred_on_zero_and_the_whole_set_builds_quickly()
    {
        var library = SoundLibrary.Build();
        output.WriteLine($"{library.all.Count} clips in {library.buildMilliseconds:0.0} ms");
        Assert.Equal(17, library.all.Count);
        foreach (var clip in library.all)
        {
            Assert.Equal(SoundLibrary.SampleRate, clip.sampleRate);
            Assert.True(clip.sampleCount > 0, clip.name);
            float peak = 0f, sum = 0f;
            foreach (var s in clip.samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
                sum += s;
            }
            Assert.InRange(peak, 0.05f, 1f);
            // An offset from zero would click each time the sound starts or stops.
            var offset = sum / clip.sampleCount;
            Assert.True(MathF.Abs(offset) < 0.01f, $"{clip.name} sits {offset:0.000} off zero");
        }
        Assert.InRange(library.buildMilliseconds, 0, 1500);
        Assert.Same(library.crowdCheer, library.Get("CrowdCheer"));
        Assert.Throws<KeyNotFoundException>(() => library.Get("Kazoo"));
    }

    [Fact]
    public void Loops_join_end_to_start_no_harder_than_they_move_inside()
    {
        foreach (var clip in SoundLibrary.shared.loops)
        {
            var s = clip.samples;
            var largestStep = 0f;
            for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            var seam = MathF.Abs(s[0] - s[^1]);
            Assert.True(seam <= largestStep, $"{clip.name}: seam {seam:0.000} against largest step {largestStep:0.000}");
        }
    }

    [Fact]
    public void Music_loops_last_between_eight_and_sixteen_seconds()
    {
        var library = SoundLibrary.shared;
        Assert.InRange(library.menuMusic.length, 8f, 16.01f);
        Assert.InRange(library.gameplayMusic.length, 8f, 16.01f);
    }

    [Fact]
    public void Two_builds_give_the_same_samples()
    {
        var first = SoundLibrary.Build();
        var second = SoundLibrary.Build();
        output.WriteLine($"first build {first.buildMilliseconds:0.0} ms, second {second.buildMilliseconds:0.0} ms");
        foreach (var clip in first.all)
            Assert.True(clip.samples.SequenceEqual(second.Get(clip.name).samples), clip.name);
    }
}
