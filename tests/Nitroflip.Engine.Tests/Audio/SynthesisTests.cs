/*
 * Checks the building blocks of generated sound by their numbers rather than by ear. Envelope
 * levels are compared at chosen times, and filters by the loudness of a kept tone against a damped
 * one. Noise must repeat for a seed, and a folded buffer must keep its total amplitude.
 */
using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 22050;

    [Theory]
    [InlineData(0.05f, 0.5f)]   // halfway up the attack
    [InlineData(0.15f, 0.75f)]  // halfway down the decay to 0.5
    [InlineData(0.5f, 0.5f)]    // sustained
    [InlineData(1.1f, 0.25f)]   // halfway through the release after a 1 s hold
    [InlineData(1.3f, 0f)]      // over
    public void An_envelope_rises_falls_holds_and_releases(float t, float level) =>
        Assert.Equal(level, new Envelope(0.1f, 0.1f, 0.5f, 0.2f).Level(t, 1f), 4);

    [Theory]
    [InlineData(false, 100f, 8000f)]
    [InlineData(true, 8000f, 100f)]
    public void Filters_keep_their_band_and_damp_the_other(bool highPass, float keptHz, float dampedHz)
    {
        // The sum of squares is not divided by the sample count, so results compare only because
        // both tones have the same length.
        float Loudness(float hz)
        {
            var buffer = new SynthBuffer(Rate, 0.5f).Tone(0f, 0.5f, Waveform.Sine, hz, Envelope.Held());
            if (highPass) buffer.HighPass(1000f); else buffer.LowPass(1000f);
            var sum = 0f;
            // Skips the first tenth of a second, 2205 samples, so the filter's settling does not
            // count.
            foreach (var s in buffer.samples[(Rate / 10)..]) sum += s * s;
            return MathF.Sqrt(sum);
        }
        Assert.True(Loudness(keptHz) > 5f * Loudness(dampedHz));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        var a = new WhiteNoise(7);
        var b = new WhiteNoise(7);
        var c = new WhiteNoise(8);
        var differs = false;
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Next();
            Assert.InRange(x, -1f, 1f);
            Assert.Equal(x, b.Next());
            differs |= x != c.Next();
        }
        Assert.True(differs);
    }

    [Fact]
    public void Sound_ringing_past_a_loop_point_carries_over_onto_the_start()
    {
        // The tone runs from 0.9 s to about 1.2 s, so some 0.2 s lies past the 1 s loop point and
        // lands on a silent start. Nothing overlaps there, which is why the sum of absolute values
        // can stay equal.
        var buffer = new SynthBuffer(Rate, 1.5f).Tone(0.9f, 0.3f, Waveform.Square, 441f, Envelope.Held(0.001f), 0.5f);
        var before = 0f;
        foreach (var s in buffer.samples) before += MathF.Abs(s);
        buffer.FoldTail(1f);
        var after = 0f;
        foreach (var s in buffer.samples) after += MathF.Abs(s);
        Assert.Equal(Rate, buffer.samples.Length);
        Assert.Equal(before, after, before * 1e-4f);
        Assert.NotEqual(0f, buffer.samples[100]);
        // The buffer is now 1 s long, so a loop point at 2 s lies beyond its end.
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.FoldTail(2f));
    }
}
