namespace Nitroflip.Engine.Audio.Synthesis;

/// <summary>Deterministic noise (xorshift): the same seed always gives the same sound.</summary>
public sealed class WhiteNoise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over [−1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
