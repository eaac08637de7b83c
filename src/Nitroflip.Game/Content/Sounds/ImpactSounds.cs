using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>Knocks, cracks and blasts.</summary>
internal static class ImpactSounds
{
    /// <summary>A dull body thud.</summary>
    public static SynthBuffer Hit(int sampleRate) => new SynthBuffer(sampleRate, 0.35f)
        .Tone(0f, 0.002f, Waveform.Sine, 130f, Envelope.Pluck(0.22f), 0.9f, endHz: 45f)
        .Noise(0f, 0.002f, Envelope.Pluck(0.07f), 51, 0.5f, lowPassHz: 1600f)
        .Saturate(1.5f).Normalize(0.9f);

    /// <summary>A dry snap: a few sharp crackles within a few hundredths of a second.</summary>
    public static SynthBuffer BoneCrack(int sampleRate)
    {
        var buffer = new SynthBuffer(sampleRate, 0.2f);
        float[] crackles = [0f, 0.012f, 0.021f, 0.037f];
        for (var i = 0; i < crackles.Length; i++)
            buffer.Noise(crackles[i], 0.001f, Envelope.Pluck(0.012f), 61u + (uint)i, 1f - i * 0.18f, highPassHz: 1800f);
        buffer.Tone(0f, 0.001f, Waveform.Triangle, 2400f, Envelope.Pluck(0.02f), 0.3f, endHz: 900f)
              .Tone(0f, 0.002f, Waveform.Sine, 220f, Envelope.Pluck(0.05f), 0.4f, endHz: 90f);
        return buffer.Normalize(0.9f);
    }

    /// <summary>A blast: a closing roar of noise over a falling boom.</summary>
    public static SynthBuffer Explosion(int sampleRate) => new SynthBuffer(sampleRate, 2.2f)
        .Noise(0f, 0.05f, new Envelope(0.004f, 1.9f, 0f, 0.1f), 71, 1f, lowPassHz: 5000f, lowPassEndHz: 180f)
        .Tone(0f, 0.05f, Waveform.Sine, 90f, new Envelope(0.004f, 1.3f, 0f, 0.1f), 0.9f, endHz: 28f)
        .Noise(0.05f, 0.01f, Envelope.Pluck(0.5f), 72, 0.3f, lowPassHz: 900f)
        .Saturate(2.2f).Normalize(0.95f);
}
