/*
 * Synthesises the fire and train sounds by layering noise and tones in a buffer, then shaping and
 * normalising the mix. The two loops are rendered longer than they play, by the length of a fade,
 * and CrossfadeLoop uses that surplus to join end to start. The horn plays once and needs no such
 * tail.
 */
using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>Fire and the train: two beds that loop and the horn.</summary>
internal static class AmbientSounds
{
    /// <summary>A roaring bed with pops and crackles.</summary>
    public static SynthBuffer FireLoop(int sampleRate)
    {
        const float loop = 3f;
        const float fade = 0.3f;
        var buffer = new SynthBuffer(sampleRate, loop + fade)
            .Noise(0f, loop + fade, Envelope.Held(0.001f), 81, 0.6f, lowPassHz: 500f)
            .Noise(0f, loop + fade, Envelope.Held(0.001f), 82, 0.12f, lowPassHz: 3000f, highPassHz: 800f);
        // The fixed seed repeats the same crackle times and lengths on every run.
        var random = new WhiteNoise(83);
        for (var i = 0; i < 45; i++)
        {
            // Maps noise from -1..1 onto 0..loop, so a value of 0 lands at 1.5 s.
            var at = (random.Next() + 1f) / 2f * loop;
            buffer.Noise(at, 0.001f, Envelope.Pluck(0.006f + 0.01f * (random.Next() + 1f)), 200u + (uint)i, 0.5f, highPassHz: 2000f);
        }
        return buffer.CrossfadeLoop(loop, fade).Normalize(0.7f);
    }

    /// <summary>A three-note air horn, slightly sour as real ones are.</summary>
    public static SynthBuffer TrainHorn(int sampleRate)
    {
        var buffer = new SynthBuffer(sampleRate, 2.2f);
        // Each note starts 3% flat and slides up to pitch, the first from about 302 Hz to 311 Hz.
        foreach (var hz in (float[])[311f, 370f, 466f])
            buffer.Tone(0f, 1.6f, Waveform.Saw, hz * 0.97f, new Envelope(0.06f, 0.2f, 0.85f, 0.35f), 0.3f,
                endHz: hz, vibratoHz: 3f, vibratoDepth: 0.003f);
        return buffer.LowPass(2400f).Saturate(1.3f).Normalize(0.85f);
    }

    /// <summary>A low rumble with the clack of wheels over rail joints, two pairs per loop.</summary>
    public static SynthBuffer TrainRumble(int sampleRate)
    {
        const float loop = 2f;
        const float fade = 0.25f;
        var buffer = new SynthBuffer(sampleRate, loop + fade)
            .Noise(0f, loop + fade, Envelope.Held(0.001f), 91, 0.8f, lowPassHz: 220f)
            .Tone(0f, loop + fade, Waveform.Sine, 41f, Envelope.Held(0.001f), 0.25f);
        // The last two clacks repeat the first pair one loop later, inside the fade tail, so the
        // crossfade blends matching hits. The i % 4 below gives them the same noise seeds, 300 and
        // 301.
        float[] clacks = [0f, 0.18f, 1f, 1.18f, 2f, 2.18f];
        for (var i = 0; i < clacks.Length; i++)
            buffer.Noise(clacks[i], 0.003f, Envelope.Pluck(0.06f), 300u + (uint)(i % 4), 0.7f, lowPassHz: 2500f, highPassHz: 300f)
                  .Tone(clacks[i], 0.002f, Waveform.Sine, 95f, Envelope.Pluck(0.08f), 0.4f, endHz: 60f);
        return buffer.CrossfadeLoop(loop, fade).Normalize(0.75f);
    }
}
