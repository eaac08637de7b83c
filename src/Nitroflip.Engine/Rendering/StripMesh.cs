using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// Terrain and ramps: a profile line extruded along Z. The top is smooth-shaded across the
/// profile's joints so slopes read as one surface; the sides and ends are flat.
/// </summary>
internal static class StripMesh
{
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
        b.FlatQuad(new(first.X, bottom, front), new(first.X, first.Y, front), new(first.X, first.Y, back), new(first.X, bottom, back), -Vector3.UnitX);
        b.FlatQuad(new(last.X, bottom, front), new(last.X, last.Y, front), new(last.X, last.Y, back), new(last.X, bottom, back), Vector3.UnitX);
        b.FlatQuad(new(first.X, bottom, front), new(last.X, bottom, front), new(last.X, bottom, back), new(first.X, bottom, back), -Vector3.UnitY);
        return b.Build("Strip");
    }

    /// <summary>The front or back wall: one upright band per profile segment, down to the bottom.</summary>
    private static void Side(MeshBuilder b, ReadOnlySpan<Vector2> profile, float bottom, float z, float facing)
    {
        var normal = new Vector3(0f, 0f, facing);
        var start = b.vertexCount;
        foreach (var p in profile)
        {
            b.Vertex(new Vector3(p.X, p.Y, z), normal);
            b.Vertex(new Vector3(p.X, bottom, z), normal);
        }
        for (var i = 0; i < profile.Length - 1; i++)
        {
            var a = start + i * 2;
            b.Quad(a, a + 2, a + 3, a + 1);
        }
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
