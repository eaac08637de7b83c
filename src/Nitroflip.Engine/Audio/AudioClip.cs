namespace Nitroflip.Engine.Audio;

/// <summary>
/// A sound: mono float PCM samples in [−1, 1] at a sample rate. Immutable once made, so one clip
/// can be shared by any number of sources and voices.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate must be positive");
        this.name = name;
        this.sampleRate = sampleRate;
        data = samples.ToArray();
    }

    public string name { get; }
    public int sampleRate { get; }

    /// <summary>Always 1: every clip of the game is mono.</summary>
    public int channels => 1;

    public int sampleCount => data.Length;

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length => data.Length / (float)sampleRate;

    public ReadOnlySpan<float> samples => data;

    public override string ToString() => $"{name} ({length:0.###} s)";
}
