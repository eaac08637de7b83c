using Nitroflip.Engine.Audio;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// The engine's sound, made once: a looped single-cylinder thump (a firing pulse with a few
/// harmonics at 45 Hz) that the controller pitches up and down with the rear wheel's spin.
/// </summary>
internal static class EngineHum
{
    private const int SampleRate = 22050;
    private const float FiringHz = 45f;

    /// <summary>Whole firing cycles, so the loop joins without a click.</summary>
    private const int Cycles = 18;

    [NotReset("the synthesised engine sound, made once; a new process makes the same")]
    private static AudioClip? made;

    public static AudioClip clip => made ??= Make();

    private static AudioClip Make()
    {
        var count = (int)(SampleRate * Cycles / FiringHz);
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var phase = i * FiringHz / SampleRate;
            var cycle = phase - MathF.Floor(phase);
            // A sharp pulse at each firing that dies away before the next.
            var pulse = MathF.Exp(-cycle * 7f);
            var tone = MathF.Sin(2f * MathF.PI * phase) * 0.5f + MathF.Sin(4f * MathF.PI * phase) * 0.3f + MathF.Sin(6f * MathF.PI * phase) * 0.15f;
            samples[i] = 0.6f * tone * (0.35f + 0.65f * pulse);
        }
        return new AudioClip("engine hum", SampleRate, samples);
    }
}
