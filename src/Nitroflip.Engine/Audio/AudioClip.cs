namespace Nitroflip.Engine.Audio;

/// <summary>
/// A sound: mono 16-bit samples at a sample rate, made from float samples in [−1, 1] (16 bits
/// hold a sound as well as floats do, in half the memory). Immutable once made, so one clip can
/// be shared by any number of sources and voices.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample value of full scale (1.0).</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] data;

    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate must be positive");
        this.name = name;
        this.sampleRate = sampleRate;
        data = new short[samples.Length];
        for (var i = 0; i < data.Length; i++) data[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
    }

    public string name { get; }
    public int sampleRate { get; }

    /// <summary>Always 1: every clip of the game is mono.</summary>
    public int channels => 1;

    public int sampleCount => data.Length;

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length => data.Length / (float)sampleRate;

    /// <summary>The samples, <see cref="FullScale"/> standing for 1.</summary>
    public ReadOnlySpan<short> samples => data;

    public override string ToString() => $"{name} ({length:0.###} s)";
}
