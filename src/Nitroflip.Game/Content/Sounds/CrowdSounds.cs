using Nitroflip.Engine.Audio.Synthesis;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>A crowd made of many wavering voices over a breath of noise.</summary>
internal static class CrowdSounds
{
    /// <summary>Cheering and clapping that swells and dies away, for a won level.</summary>
    public static SynthBuffer Cheer(int sampleRate)
    {
        const float seconds = 2.8f;
        var buffer = new SynthBuffer(sampleRate, seconds)
            .Noise(0f, 1.6f, new Envelope(0.25f, 0.4f, 0.7f, 1f), 31, 0.35f, lowPassHz: 2600f, highPassHz: 350f);
        var random = new WhiteNoise(32);
        Voices(buffer, random, count: 28, seconds: 2.2f, lowHz: 280f, highHz: 620f, glide: 1.12f, gain: 0.08f);
        for (var i = 0; i < 40; i++)
        {
            var at = Between(random, 0.1f, 2.1f);
            buffer.Noise(at, 0.002f, Envelope.Pluck(0.03f), 100u + (uint)i, 0.3f, lowPassHz: 5000f, highPassHz: 1200f);
        }
        return buffer.LowPass(4500f).Normalize(0.85f);
    }

    /// <summary>A sympathetic "ooh" falling in pitch, for a crash.</summary>
    public static SynthBuffer Ooh(int sampleRate)
    {
        var buffer = new SynthBuffer(sampleRate, 1.6f)
            .Noise(0f, 0.8f, new Envelope(0.15f, 0.3f, 0.5f, 0.5f), 41, 0.12f, lowPassHz: 900f, highPassHz: 150f);
        Voices(buffer, new WhiteNoise(42), count: 18, seconds: 0.25f, lowHz: 190f, highHz: 330f, glide: 0.8f, gain: 0.1f);
        return buffer.LowPass(1100f).Normalize(0.8f);
    }

    /// <summary>Voices entering at random within <paramref name="seconds"/>, each gliding by <paramref name="glide"/> with its own vibrato.</summary>
    private static void Voices(SynthBuffer buffer, WhiteNoise random, int count, float seconds, float lowHz, float highHz, float glide, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var hz = Between(random, lowHz, highHz);
            var hold = Between(random, 0.4f, 0.9f);
            buffer.Tone(Between(random, 0f, seconds), hold, i % 2 == 0 ? Waveform.Saw : Waveform.Triangle, hz,
                new Envelope(0.12f, 0.2f, 0.7f, 0.35f), gain, endHz: hz * glide,
                vibratoHz: Between(random, 4f, 7f), vibratoDepth: 0.02f);
        }
    }

    private static float Between(WhiteNoise random, float low, float high) => low + (high - low) * (random.Next() + 1f) / 2f;
}
