using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>A small allocation-free generator (xorshift) so each system's particles are repeatable.</summary>
internal struct ParticleRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(FloatRange range) => range.Lerp(Next());

    public Vector3 OnUnitSphere()
    {
        var z = Next() * 2f - 1f;
        var (sin, cos) = MathF.SinCos(Next() * 2f * MathF.PI);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * cos, r * sin, z);
    }

    /// <summary>A direction within <paramref name="angleDegrees"/> of +Y, even over the cap.</summary>
    public Vector3 InCone(float angleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(angleDegrees, 0f, 180f) * (MathF.PI / 180f));
        var cosTheta = 1f - Next() * (1f - cosMax);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var (sin, cos) = MathF.SinCos(Next() * 2f * MathF.PI);
        return new Vector3(sinTheta * cos, cosTheta, sinTheta * sin);
    }

    /// <summary>A point on the unit disc in the XZ plane, even over its area.</summary>
    public Vector3 InDisc()
    {
        var r = MathF.Sqrt(Next());
        var (sin, cos) = MathF.SinCos(Next() * 2f * MathF.PI);
        return new Vector3(r * cos, 0f, r * sin);
    }
}
