namespace Nitroflip.Engine.Audio.Synthesis;

/// <summary>
/// A mono buffer that sounds are written into, note by note, and then shaped: filtered, mixed,
/// normalised and made into a seamless loop, ready to become a clip. Times are in seconds.
/// </summary>
public sealed class SynthBuffer
{
    private float[] data;

    public SynthBuffer(int sampleRate, float seconds)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate must be positive");
        this.sampleRate = sampleRate;
        data = new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))];
    }

    public int sampleRate { get; }
    public Span<float> samples => data;
    public float seconds => data.Length / (float)sampleRate;

    /// <summary>
    /// Adds a note of <paramref name="wave"/> starting at <paramref name="at"/>, held for <paramref name="hold"/>,
    /// its pitch gliding from <paramref name="hz"/> to <paramref name="endHz"/> (exponentially, as ears hear pitch)
    /// over the whole note, with an optional vibrato.
    /// </summary>
    public SynthBuffer Tone(float at, float hold, Waveform wave, float hz, Envelope envelope, float gain = 1f,
        float endHz = 0f, float duty = 0.5f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var (first, count) = Span(at, hold + envelope.release);
        var target = endHz > 0f ? endHz : hz;
        // The glide multiplies the pitch by the same factor every sample.
        var glide = count > 1 ? MathF.Pow(target / hz, 1f / (count - 1)) : 1f;
        var pitch = hz;
        var phase = 0f;
        var vibratoPhase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var now = pitch;
            if (vibratoDepth > 0f)
            {
                now *= 1f + vibratoDepth * MathF.Sin(vibratoPhase * 2f * MathF.PI);
                vibratoPhase = Wrap(vibratoPhase + vibratoHz / sampleRate);
            }
            data[first + i] += gain * envelope.Level(t, hold) * Oscillator.Sample(wave, phase, duty);
            phase = Wrap(phase + now / sampleRate);
            pitch *= glide;
        }
        return this;
    }

    /// <summary>Adds a burst of seeded noise, optionally band-limited by a low-pass and a high-pass cutoff (0 = none).</summary>
    public SynthBuffer Noise(float at, float hold, Envelope envelope, uint seed, float gain = 1f,
        float lowPassHz = 0f, float lowPassEndHz = 0f, float highPassHz = 0f)
    {
        var (first, count) = Span(at, hold + envelope.release);
        var note = new float[count];
        var noise = new WhiteNoise(seed);
        for (var i = 0; i < count; i++) note[i] = noise.Next();
        if (lowPassHz > 0f) Filter.LowPass(note, sampleRate, lowPassHz, lowPassEndHz > 0f ? lowPassEndHz : lowPassHz);
        if (highPassHz > 0f) Filter.HighPass(note, sampleRate, highPassHz, highPassHz);
        for (var i = 0; i < count; i++) data[first + i] += gain * envelope.Level(i / (float)sampleRate, hold) * note[i];
        return this;
    }

    /// <summary>Mixes <paramref name="other"/> in from <paramref name="at"/> on, cut at this buffer's end.</summary>
    public SynthBuffer Mix(SynthBuffer other, float at = 0f, float gain = 1f)
    {
        var (first, count) = Span(at, other.seconds);
        for (var i = 0; i < count; i++) data[first + i] += gain * other.data[i];
        return this;
    }

    public SynthBuffer LowPass(float startHz, float endHz = 0f)
    {
        Filter.LowPass(data, sampleRate, startHz, endHz > 0f ? endHz : startHz);
        return this;
    }

    public SynthBuffer HighPass(float hz)
    {
        Filter.HighPass(data, sampleRate, hz, hz);
        return this;
    }

    /// <summary>Multiplies every sample by a smooth fade from <paramref name="startGain"/> to <paramref name="endGain"/>.</summary>
    public SynthBuffer Fade(float startGain, float endGain)
    {
        var last = Math.Max(1, data.Length - 1);
        for (var i = 0; i < data.Length; i++) data[i] *= startGain + (endGain - startGain) * i / last;
        return this;
    }

    /// <summary>Soft-clips with tanh for grit: <paramref name="drive"/> 1 is gentle, 4 is rough.</summary>
    public SynthBuffer Saturate(float drive)
    {
        for (var i = 0; i < data.Length; i++) data[i] = MathF.Tanh(data[i] * drive);
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in data) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return this;
        var k = peak / max;
        for (var i = 0; i < data.Length; i++) data[i] *= k;
        return this;
    }

    /// <summary>
    /// Makes the first <paramref name="loopSeconds"/> a seamless loop by adding whatever rings on past
    /// the loop point back onto its start, as the next pass would hear it. For note-based loops.
    /// </summary>
    public SynthBuffer FoldTail(float loopSeconds)
    {
        var length = LoopLength(loopSeconds);
        for (var i = length; i < data.Length; i++) data[i % length] += data[i];
        Array.Resize(ref data, length);
        return this;
    }

    /// <summary>
    /// Makes the first <paramref name="loopSeconds"/> a seamless loop by blending the sound rendered past
    /// the loop point into its start over <paramref name="fadeSeconds"/>. For continuous beds of noise.
    /// </summary>
    public SynthBuffer CrossfadeLoop(float loopSeconds, float fadeSeconds)
    {
        var length = LoopLength(loopSeconds);
        var fade = Math.Min((int)(fadeSeconds * sampleRate), data.Length - length);
        for (var i = 0; i < fade; i++)
        {
            var w = (i + 0.5f) / fade;
            data[i] = data[i] * w + data[length + i] * (1f - w);
        }
        Array.Resize(ref data, length);
        return this;
    }

    private int LoopLength(float loopSeconds)
    {
        var length = (int)MathF.Round(loopSeconds * sampleRate);
        if (length <= 0 || length > data.Length)
            throw new ArgumentOutOfRangeException(nameof(loopSeconds), loopSeconds, $"A loop must fit in the {seconds:0.###} s rendered");
        return length;
    }

    private (int first, int count) Span(float at, float duration)
    {
        var first = Math.Clamp((int)MathF.Round(at * sampleRate), 0, data.Length);
        var count = Math.Clamp((int)MathF.Ceiling(duration * sampleRate), 0, data.Length - first);
        return (first, count);
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;
}
