/*
 * Both filters run one loop that carries a smoothed level from sample to sample, starting at zero
 * on each call, and overwrites the input.
 */
namespace Nitroflip.Engine.Audio.Synthesis;

/// <summary>One-pole filters, in place, with a cutoff that may glide from start to end (a closing or opening sweep).</summary>
public static class Filter
{
    public static void LowPass(Span<float> samples, int sampleRate, float startHz, float endHz) =>
        Run(samples, sampleRate, startHz, endHz, highPass: false);

    public static void HighPass(Span<float> samples, int sampleRate, float startHz, float endHz) =>
        Run(samples, sampleRate, startHz, endHz, highPass: true);

    private static void Run(Span<float> samples, int sampleRate, float startHz, float endHz, bool highPass)
    {
        var low = 0f;
        // At least 1, so a one-sample sweep computes 0 / 1 and not 0 / 0, which would be NaN.
        var last = Math.Max(1, samples.Length - 1);
        var a = Coefficient(startHz, sampleRate);
        var sweeping = startHz != endHz;
        for (var i = 0; i < samples.Length; i++)
        {
            if (sweeping) a = Coefficient(startHz + (endHz - startHz) * i / last, sampleRate);
            low += a * (samples[i] - low);
            samples[i] = highPass ? samples[i] - low : low;
        }
    }

    /// <summary>
    /// Share of the gap to the input closed per sample: 1000 Hz at 44100 gives about 0.133. Cutoffs
    /// below 1 Hz count as 1.
    /// </summary>
    private static float Coefficient(float hz, int sampleRate) => 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(hz, 1f) / sampleRate);
}
