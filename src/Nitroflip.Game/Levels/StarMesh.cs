/*
 * Builds one star mesh on first use and hands the same instance to later callers. Ten rim corners
 * are laid out once, then used for two fans of triangles and for the quads that join them.
 */
using System.Numerics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Levels;

/// <summary>A five-pointed star, flat faces toward the camera and a thin rim, standing upright in the XY plane.</summary>
public static class StarMesh
{
    /// <summary>
    /// Stays null until Shared is first read.
    /// </summary>
    [NotReset("the star shape, made once; a new process makes the same")]
    private static Mesh? made;

    public static Mesh Shared => made ??= Build(0.55f, 0.24f, 0.14f);

    private static Mesh Build(float outer, float inner, float thickness)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36° counter-clockwise from straight up: i = 0 is the top tip, i = 1 an
            // inner notch at 126°.
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        var b = new MeshBuilder();
        var half = thickness / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            var normal = new Vector3(0f, 0f, side);
            var centre = b.Vertex(new Vector3(0f, 0f, side * half), normal);
            var first = b.vertexCount;
            foreach (var c in corners) b.Vertex(new Vector3(c.X, c.Y, side * half), normal);
            // The modulo closes the fan: at i = 9 the last corner joins corner 0.
            for (var i = 0; i < 10; i++) b.Triangle(centre, first + i, first + (i + 1) % 10);
        }
        for (var i = 0; i < 10; i++)
        {
            var a = corners[i];
            var c = corners[(i + 1) % 10];
            var edge = c - a;
            // With corners running counter-clockwise, (Y, -X) of an edge points away from the
            // star.
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            b.FlatQuad(new(a, -half), new(c, -half), new(c, half), new(a, half), normal);
        }
        return b.Build("Star");
    }
}
