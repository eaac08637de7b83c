using System.Numerics;

namespace Nitroflip.Engine.Animation;

/// <summary>The offsets of the shake and punch tweens, as pure functions of the eased progress.</summary>
internal static class TweenMotion
{
    /// <summary>
    /// Jumps between pseudo-random points, one per vibration, shrinking toward the end and back at
    /// rest at progress 1. The same seed gives the same shake.
    /// </summary>
    public static Vector3 Shake(float progress, Vector3 strength, int segments, int seed)
    {
        var scaled = Math.Clamp(progress, 0f, 1f) * segments;
        var index = Math.Min((int)scaled, segments - 1);
        var fraction = scaled - index;
        return Vector3.Lerp(ShakePoint(index, segments, strength, seed), ShakePoint(index + 1, segments, strength, seed), fraction);
    }

    private static Vector3 ShakePoint(int index, int segments, Vector3 strength, int seed)
    {
        if (index <= 0 || index >= segments) return Vector3.Zero;
        var fade = 1f - index / (float)segments;
        return new Vector3(
            Signed(seed, index, 0) * strength.X,
            Signed(seed, index, 1) * strength.Y,
            Signed(seed, index, 2) * strength.Z) * fade;
    }

    /// <summary>A value in [−1, 1] from a small integer hash, so no random generator is kept per tween.</summary>
    private static float Signed(int seed, int index, int axis)
    {
        var h = (uint)(seed * 73856093) ^ (uint)(index * 19349663) ^ (uint)(axis * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }

    /// <summary>
    /// A damped spring: out toward the punch, back past the start (by <paramref name="elasticity"/>),
    /// <paramref name="vibrato"/> swings in all, at rest at progress 1.
    /// </summary>
    public static Vector3 Punch(float progress, Vector3 punch, int vibrato, float elasticity)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        var swing = MathF.Sin(p * MathF.PI * vibrato);
        if (swing < 0f) swing *= elasticity;
        return punch * ((1f - p) * swing);
    }
}
