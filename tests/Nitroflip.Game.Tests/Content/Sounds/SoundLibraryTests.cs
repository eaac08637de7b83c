/*
 * Checks the synthesised sound clips as raw sample data, without playing them. SoundLibrary.Build
 * gives a fresh library, used where creation cost or repeatability matters, while
 * SoundLibrary.shared serves the tests that only read clips. The tests cover loudness, centring,
 * lookup by name, lazy synthesis, loop seams and music length.
 */
using Nitroflip.Engine.Audio;
using Nitroflip.Game.Content.Sounds;

namespace Nitroflip.Game.Tests.Content.Sounds;

public class SoundLibraryTests
{
    [Fact]
    public void Every_clip_is_audible_within_full_scale_centred_on_zero()
    {
        var library = SoundLibrary.Build();
        // The count is fixed, so adding or removing a clip means changing this number too.
        Assert.Equal(17, library.all.Count);
        foreach (var clip in library.all)
        {
            Assert.Equal(SoundLibrary.SampleRate, clip.sampleRate);
            Assert.True(clip.sampleCount > 0, clip.name);
            float peak = 0f, sum = 0f;
            foreach (var s in clip.samples)
            {
                // Dividing by FullScale puts the samples on a scale where 1 is the loudest
                // allowed, so the lower bound of 0.05 rejects a silent clip and the upper bound an
                // overflowing one.
                peak = MathF.Max(peak, MathF.Abs(s / AudioClip.FullScale));
                sum += s / AudioClip.FullScale;
            }
            Assert.InRange(peak, 0.05f, 1f);
            // An offset from zero would click each time the sound starts or stops.
            var offset = sum / clip.sampleCount;
            Assert.True(MathF.Abs(offset) < 0.01f, $"{clip.name} sits {offset:0.000} off zero");
        }
        Assert.Same(library.crowdCheer, library.Get("CrowdCheer"));
        Assert.Throws<KeyNotFoundException>(() => library.Get("Kazoo"));
    }

    [Fact]
    public void A_clip_is_synthesised_when_first_asked_for_not_when_the_library_is_made()
    {
        // The counter only grows and covers this thread alone, so differences between readings
        // give the cost of each step, provided synthesis runs on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var library = SoundLibrary.Build();
        var made = GC.GetAllocatedBytesForCurrentThread();
        var music = library.menuMusic;
        var asked = GC.GetAllocatedBytesForCurrentThread();

        Assert.True(made - before < 50_000, $"making the library took {made - before} bytes");
        // The 16-bit samples alone of the menu's music are 2 bytes × 22050 per second.
        Assert.True(asked - made > music.length * SoundLibrary.SampleRate * 2, $"the music took only {asked - made} bytes");
        Assert.Same(music, library.menuMusic);
    }

    [Fact]
    public void Loops_join_end_to_start_no_harder_than_they_move_inside()
    {
        foreach (var clip in SoundLibrary.shared.loops)
        {
            var s = clip.samples;
            var largestStep = 0;
            for (var i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
            // A loop plays its first sample straight after its last, so that jump is held to the
            // largest step found within the clip. If neighbours differ by at most 900, a seam of
            // 1200 fails.
            var seam = Math.Abs(s[0] - s[^1]);
            Assert.True(seam <= largestStep, $"{clip.name}: seam {seam} against largest step {largestStep}");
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
        // Clips are paired by name, not by position, and SequenceEqual compares lengths as well as
        // samples. Synthesis that drew on an unseeded random source would fail here.
        foreach (var clip in first.all)
            Assert.True(clip.samples.SequenceEqual(second.Get(clip.name).samples), clip.name);
    }
}
