using System.Numerics;

namespace Nitroflip.Game.Levels;

/// <summary>Shaping of ground profiles: a wheel rolls over a rounded joint instead of being kicked by a sharp one.</summary>
public static class ProfileMath
{
    /// <summary>
    /// Replaces every inner corner of <paramref name="corners"/> by a curve that leaves the straight
    /// parts <paramref name="cut"/> metres before the corner (less on short segments) and meets
    /// them tangentially, sampled at <paramref name="pointsPerCorner"/> points.
    /// </summary>
    public static Vector2[] RoundCorners(ReadOnlySpan<Vector2> corners, float cut, int pointsPerCorner)
    {
        if (corners.Length < 3 || pointsPerCorner < 2) return corners.ToArray();
        var result = new List<Vector2>(corners.Length * pointsPerCorner) { corners[0] };
        for (var i = 1; i < corners.Length - 1; i++)
        {
            var before = corners[i - 1];
            var corner = corners[i];
            var after = corners[i + 1];
            var inLength = Vector2.Distance(before, corner);
            var outLength = Vector2.Distance(corner, after);
            var t = MathF.Min(cut, MathF.Min(inLength, outLength) * 0.5f);
            var start = corner + (before - corner) / inLength * t;
            var end = corner + (after - corner) / outLength * t;
            for (var k = 0; k < pointsPerCorner; k++)
            {
                var s = k / (float)(pointsPerCorner - 1);
                var u = 1f - s;
                AddDistinct(result, u * u * start + 2f * u * s * corner + s * s * end);
            }
        }
        AddDistinct(result, corners[^1]);
        return result.ToArray();
    }

    /// <summary>A ground line may not repeat a point: two curves that meet share their joining point once.</summary>
    private static void AddDistinct(List<Vector2> points, Vector2 point)
    {
        if (Vector2.DistanceSquared(points[^1], point) > MinSpacing * MinSpacing) points.Add(point);
    }

    private const float MinSpacing = 0.01f;
}
