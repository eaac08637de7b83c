using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// Terrain and ramps: a profile line extruded along Z. The top is smooth-shaded across the
/// profile's joints so slopes read as one surface; the sides and ends are flat. The walls read as
/// a bank: a lit lip of the surface along the top edge, then bare earth darkening toward the foot.
/// </summary>
internal static class StripMesh
{
    /// <summary>How far below the top edge the lip's light has gone, metres.</summary>
    private const float LipDepth = 0.3f;

    private const float LipShade = 1.1f;
    private const float BelowLipShade = 0.85f;
    private const float BelowLipEarth = 0.75f;
    private const float FootShade = 0.6f;

    /// <summary>
    /// Walls up to this tall are banks of earth to the foot; from twice as tall (hills, backdrops)
    /// they keep the surface's colour below the lip and only darken a little.
    /// </summary>
    private const float BankHeight = 2f;

    public static Mesh Build(ReadOnlySpan<Vector2> profile, float depth, float bottom)
    {
        if (profile.Length < 2) throw new ArgumentException("A strip needs at least two profile points", nameof(profile));
        var front = -depth * 0.5f;
        var back = depth * 0.5f;
        var b = new MeshBuilder();

        var topFront = b.vertexCount;
        for (var i = 0; i < profile.Length; i++)
        {
            var n = TopNormal(profile, i);
            b.Vertex(new Vector3(profile[i].X, profile[i].Y, front), n);
            b.Vertex(new Vector3(profile[i].X, profile[i].Y, back), n);
        }
        for (var i = 0; i < profile.Length - 1; i++)
        {
            var a = topFront + i * 2;
            b.Quad(a, a + 1, a + 3, a + 2);
        }

        Side(b, profile, bottom, front, -1f);
        Side(b, profile, bottom, back, 1f);

        var first = profile[0];
        var last = profile[^1];
        End(b, first, bottom, front, back, -Vector3.UnitX);
        End(b, last, bottom, front, back, Vector3.UnitX);
        b.FlatQuad(new(first.X, bottom, front), new(last.X, bottom, front), new(last.X, bottom, back), new(first.X, bottom, back), -Vector3.UnitY);
        return b.Build("Strip");
    }

    /// <summary>The front or back wall: per profile segment an upright band from the top edge to the lip's foot, and one from there to the bottom.</summary>
    private static void Side(MeshBuilder b, ReadOnlySpan<Vector2> profile, float bottom, float z, float facing)
    {
        var normal = new Vector3(0f, 0f, facing);
        var start = b.vertexCount;
        foreach (var p in profile) Column(b, p, bottom, z, normal);
        for (var i = 0; i < profile.Length - 1; i++)
        {
            var a = start + i * 3;
            b.Quad(a, a + 3, a + 4, a + 1);
            b.Quad(a + 1, a + 4, a + 5, a + 2);
        }
    }

    /// <summary>One upright edge of a wall: the top, the foot of the lip, the bottom.</summary>
    private static void Column(MeshBuilder b, Vector2 top, float bottom, float z, Vector3 normal)
    {
        var bank = Math.Clamp(2f - (top.Y - bottom) / BankHeight, 0f, 1f);
        var lipFoot = MathF.Max(bottom, top.Y - LipDepth);
        b.Vertex(new Vector3(top.X, top.Y, z), normal, LipShade);
        b.Vertex(new Vector3(top.X, lipFoot, z), normal, BelowLipShade, BelowLipEarth * bank);
        b.Vertex(new Vector3(top.X, bottom, z), normal, float.Lerp(BelowLipShade, FootShade, bank), bank);
    }

    /// <summary>An end wall across the strip, banded like the sides.</summary>
    private static void End(MeshBuilder b, Vector2 edge, float bottom, float front, float back, Vector3 normal)
    {
        var start = b.vertexCount;
        Column(b, edge, bottom, front, normal);
        Column(b, edge, bottom, back, normal);
        b.Quad(start, start + 3, start + 4, start + 1);
        b.Quad(start + 1, start + 4, start + 5, start + 2);
    }

    /// <summary>The average of the neighbouring segments' upward normals.</summary>
    private static Vector3 TopNormal(ReadOnlySpan<Vector2> profile, int i)
    {
        var sum = Vector2.Zero;
        if (i > 0) sum += SegmentNormal(profile[i - 1], profile[i]);
        if (i < profile.Length - 1) sum += SegmentNormal(profile[i], profile[i + 1]);
        if (sum.LengthSquared() < 1e-12f) sum = Vector2.UnitY;
        sum = Vector2.Normalize(sum);
        return new Vector3(sum.X, sum.Y, 0f);
    }

    private static Vector2 SegmentNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var n = new Vector2(-d.Y, d.X);
        if (n.Y < 0f) n = -n;
        return n.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(n);
    }
}
