/*
 * Builds box, cylinder, sphere and capsule meshes centred on the origin and hands out one shared
 * instance per key. Shared runs the builder for the key's kind on a miss, and Simpler goes back
 * through Shared with a reduced key. The round builders describe a profile for Lathe to turn into
 * rings; Cylinder also closes its ends with Cap. Corner order is free throughout, because
 * MeshBuilder.Triangle winds each triangle by its normals.
 */
using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>The built-in shapes. Round shapes are lathed: a profile turned about the Y axis.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>One point of a lathe profile: distance from the axis, height, and the outward normal in that plane.</summary>
    private readonly record struct ProfilePoint(float radius, float y, float normalRadial, float normalY);

    /// <summary>
    /// Doubles as the lock object. Entries are never removed, so each distinct key holds its mesh
    /// for the life of the process.
    /// </summary>
    private static readonly Dictionary<PrimitiveKey, Mesh> shared = new();

    /// <summary>The mesh for these parameters, built on first request and kept: meshes never change.</summary>
    public static Mesh Shared(PrimitiveKey key)
    {
        // Held while building too, so two threads asking for the same key cannot both build it and
        // fail on the second Add.
        lock (shared)
        {
            if (shared.TryGetValue(key, out var mesh)) return mesh;
            mesh = key.kind switch
            {
                PrimitiveKind.Box => Box(key.size),
                PrimitiveKind.Cylinder => Cylinder(key.size.X, key.size.Y, key.segments),
                PrimitiveKind.Sphere => Sphere(key.size.X, key.segments, key.rings),
                _ => Capsule(key.size.X, key.size.Y, key.segments),
            };
            // Recorded before the mesh is shared, so a holder can pass the key to Simpler.
            mesh.primitive = key;
            shared.Add(key, mesh);
            return mesh;
        }
    }

    /// <summary>The same round shape with half the subdivisions, for far away; null when it is already coarse or not round.</summary>
    public static Mesh? Simpler(PrimitiveKey key)
    {
        const int fewestSegments = 6;
        // Integer halving: 12 segments give 6 and pass, 11 give 5 and return null.
        if (key.kind == PrimitiveKind.Box || key.segments / 2 < fewestSegments) return null;
        // Only a sphere reads rings; a capsule derives its own from segments, so the others keep
        // theirs.
        var rings = key.kind == PrimitiveKind.Sphere ? Math.Max(4, key.rings / 2) : key.rings;
        return Shared(key with { segments = key.segments / 2, rings = rings });
    }

    /// <summary>
    /// Each face gets its own four corners, 24 vertices in all, so normals stay flat and edges
    /// sharp.
    /// </summary>
    private static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                // For size (2, 4, 6), axis 0 and sign 1, centre is (1, 0, 0), du (0, 2, 0) and dv
                // (0, 0, 3), giving corners (1, ±2, ±3).
                var centre = n * Component(h, axis);
                var du = u * Component(h, (axis + 1) % 3);
                var dv = v * Component(h, (axis + 2) % 3);
                b.FlatQuad(centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv, n);
            }
        }
        return b.Build("Box");
    }

    private static Mesh Cylinder(float radius, float height, int segments)
    {
        var h = height * 0.5f;
        var b = new MeshBuilder();
        // The side has horizontal normals and the caps add their own rim vertices with vertical
        // ones, which keeps the edge sharp.
        Lathe(b, segments, [new(radius, -h, 1f, 0f), new(radius, h, 1f, 0f)]);
        Cap(b, segments, radius, h, 1f);
        Cap(b, segments, radius, -h, -1f);
        return b.Build("Cylinder");
    }

    private static Mesh Sphere(float radius, int segments, int rings)
    {
        rings = Math.Max(rings, 2);
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            // Runs from -90 to 90 degrees, pole to pole: 4 rings give -90, -45, 0, 45 and 90.
            var a = MathF.PI * i / rings - MathF.PI / 2f;
            profile[i] = new ProfilePoint(radius * MathF.Cos(a), radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a));
        }
        var b = new MeshBuilder();
        Lathe(b, segments, profile);
        return b.Build("Sphere");
    }

    private static Mesh Capsule(float radius, float height, int segments)
    {
        // Half the straight section: radius 0.5 and height 2 give 0.5. A height under twice the
        // radius clamps to 0, leaving a sphere of that radius.
        var half = Math.Max(0f, height * 0.5f - radius);
        var quarter = Math.Max(2, segments / 4);
        // Both hemispheres keep their own equator ring, and Lathe joining those two makes the
        // straight side.
        var profile = new ProfilePoint[(quarter + 1) * 2];
        for (var i = 0; i <= quarter; i++)
        {
            var a = MathF.PI / 2f * i / quarter - MathF.PI / 2f;
            profile[i] = new ProfilePoint(radius * MathF.Cos(a), -half + radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a));
            var top = MathF.PI / 2f * i / quarter;
            profile[quarter + 1 + i] = new ProfilePoint(radius * MathF.Cos(top), half + radius * MathF.Sin(top), MathF.Cos(top), MathF.Sin(top));
        }
        var b = new MeshBuilder();
        Lathe(b, segments, profile);
        return b.Build("Capsule");
    }

    /// <summary>Turns the profile (bottom to top) about Y, joining each ring to the next.</summary>
    private static void Lathe(MeshBuilder b, int segments, ReadOnlySpan<ProfilePoint> profile)
    {
        segments = Math.Max(segments, 3);
        var first = b.vertexCount;
        foreach (var p in profile)
        {
            // The last vertex repeats the first position, so s + 1 below needs no wrap at the
            // seam.
            for (var s = 0; s <= segments; s++)
            {
                var a = 2f * MathF.PI * s / segments;
                var (sin, cos) = MathF.SinCos(a);
                var normal = new Vector3(cos * p.normalRadial, p.normalY, sin * p.normalRadial);
                b.Vertex(new Vector3(cos * p.radius, p.y, sin * p.radius), normal);
            }
        }
        var stride = segments + 1;
        for (var ring = 0; ring < profile.Length - 1; ring++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = first + ring * stride + s;
                // c sits directly above a, one ring further up the profile.
                var c = a + stride;
                // Rings that shrink to a point (sphere poles) leave only one real triangle per segment.
                if (profile[ring].radius < 1e-6f) b.Triangle(a, c + 1, c);
                else if (profile[ring + 1].radius < 1e-6f) b.Triangle(a, a + 1, c);
                else b.Quad(a, a + 1, c + 1, c);
            }
        }
    }

    private static void Cap(MeshBuilder b, int segments, float radius, float y, float facing)
    {
        // Same minimum as Lathe, so the cap's rim meets the side.
        segments = Math.Max(segments, 3);
        var normal = new Vector3(0f, facing, 0f);
        var centre = b.Vertex(new Vector3(0f, y, 0f), normal);
        var rim = b.vertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / segments);
            b.Vertex(new Vector3(cos * radius, y, sin * radius), normal);
        }
        for (var s = 0; s < segments; s++) b.Triangle(centre, rim + s, rim + s + 1);
    }

    private static Vector3 Axis(int index) => index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int index) => index switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
