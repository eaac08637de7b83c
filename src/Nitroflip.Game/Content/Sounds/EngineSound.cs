using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>
/// A two-stroke at a steady idle: one popping firing pulse per turn over a low buzz. The bike
/// controller speeds it up by pitch (0.5–1.8), so the loop itself stays at one engine speed.
/// </summary>
internal static class EngineSound
{
    private const float LoopSeconds = 1f;
    private const int FiringsPerLoop = 42;

    public static SynthBuffer Loop(int sampleRate)
    {
        const float fade = 0.1f;
        const float firingHz = FiringsPerLoop / LoopSeconds;
        var period = 1f / firingHz;
        var buffer = new SynthBuffer(sampleRate, LoopSeconds + fade)
            .Tone(0f, LoopSeconds + fade, Waveform.Saw, firingHz, Envelope.Held(0.001f), 0.35f)
            .Tone(0f, LoopSeconds + fade, Waveform.Square, firingHz * 2f, Envelope.Held(0.001f), 0.12f, duty: 0.3f);
        var jitter = new WhiteNoise(2);
        var firings = (int)((LoopSeconds + fade) * firingHz);
        for (var i = 0; i < firings; i++)
        {
            var strength = 0.8f + 0.2f * jitter.Next();
            var at = i * period;
            buffer.Noise(at, 0.002f, Envelope.Pluck(period * 0.6f), (uint)(i % FiringsPerLoop) + 11, 0.9f * strength, lowPassHz: 1400f, highPassHz: 120f)
                  .Tone(at, 0.001f, Waveform.Sine, firingHz * 3f, Envelope.Pluck(period * 0.7f), 0.4f * strength, endHz: firingHz * 1.5f);
        }
        // Clipping the lopsided pulses leaves an offset; the high-pass takes it out again.
        return buffer.LowPass(2200f).Saturate(1.8f).HighPass(25f).CrossfadeLoop(LoopSeconds, fade).Normalize(0.8f);
    }
}
