/*
 * Builds tube meshes and keeps them by their exact dimensions, so equal requests share one mesh. A
 * build adds two walls and two end rims to one builder; each is a strip of vertex pairs placed by
 * the same circle function, which makes their edges meet.
 */
using System.Numerics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Levels;

/// <summary>An open tube lying along X (a pipe to ride through): outer and inner walls and the two rims.</summary>
public static class TubeMesh
{
    [NotReset("tube shapes made on first use; a new process makes the same")]
    private static readonly Dictionary<(float, float, float), Mesh> made = new();

    public static Mesh Get(float radius, float wall, float length)
    {
        // Lookup and build share the lock, so two threads asking for the same new shape cannot
        // both build it.
        lock (made)
        {
            if (!made.TryGetValue((radius, wall, length), out var mesh)) made[(radius, wall, length)] = mesh = Build(radius, wall, length);
            return mesh;
        }
    }

    private static Mesh Build(float radius, float wall, float length, int segments = 28)
    {
        var b = new MeshBuilder();
        var half = length / 2f;
        // The wall thickness goes inward: radius is the outer size, and wall must stay below it to
        // leave a bore.
        var inner = radius - wall;
        Wall(b, radius, half, segments, 1f);
        Wall(b, inner, half, segments, -1f);
        Rim(b, inner, radius, -half, segments, -1f);
        Rim(b, inner, radius, half, segments, 1f);
        return b.Build("Tube");
    }

    /// <summary>
    /// Step 0 lies at +Y and a quarter of the steps leads to +Z.
    /// </summary>
    private static Vector3 Around(float radius, float x, int s, int segments)
    {
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / segments);
        return new Vector3(x, cos * radius, sin * radius);
    }

    /// <summary>A wall facing out (<paramref name="facing"/> 1) or in (−1); the builder winds each face toward its normal.</summary>
    private static void Wall(MeshBuilder b, float radius, float half, int segments, float facing)
    {
        var first = b.vertexCount;
        // One pair more than there are segments: the last repeats the first position, so the quads
        // need no wrap-around.
        for (var s = 0; s <= segments; s++)
        {
            var normal = Vector3.Normalize(Around(1f, 0f, s, segments)) * facing;
            b.Vertex(Around(radius, -half, s, segments), normal);
            b.Vertex(Around(radius, half, s, segments), normal);
        }
        for (var s = 0; s < segments; s++)
        {
            // Each step added two vertices, -half then +half, so segment 3 starts at first + 6 and
            // its quad goes round 6, 8, 9, 7.
            var a = first + s * 2;
            b.Quad(a, a + 2, a + 3, a + 1);
        }
    }

    /// <summary>
    /// Pairs run inner then outer at one x, and the whole ring shares a normal along the axis.
    /// </summary>
    private static void Rim(MeshBuilder b, float inner, float outer, float x, int segments, float facing)
    {
        var normal = new Vector3(facing, 0f, 0f);
        var first = b.vertexCount;
        for (var s = 0; s <= segments; s++)
        {
            b.Vertex(Around(inner, x, s, segments), normal);
            b.Vertex(Around(outer, x, s, segments), normal);
        }
        for (var s = 0; s < segments; s++)
        {
            var a = first + s * 2;
            b.Quad(a, a + 1, a + 3, a + 2);
        }
    }
}
