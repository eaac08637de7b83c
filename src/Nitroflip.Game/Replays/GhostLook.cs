using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Quaternion = System.Numerics.Quaternion;
using Vector3 = System.Numerics.Vector3;

namespace Nitroflip.Game.Replays;

/// <summary>
/// A see-through copy of a bike's looks: for each of the <see cref="GhostParts"/> an object holding
/// one mesh made of all the part's visible meshes, in one pale tint, with nothing else on it (no
/// body, collider, trigger, sound or script), so it can go anywhere without touching the run.
/// One mesh a part from the pieces' coarsest versions, not a copy of every piece at full detail:
/// a copy cost about a fifth of a frame in the window.
/// </summary>
internal static class GhostLook
{
    public const string RootName = "ghost";
    public static readonly Color Tint = new(0.6f, 0.85f, 1f, 0.4f);

    /// <summary>The ghost's parts, in <see cref="GhostParts"/> order, under a new root object.</summary>
    public static Transform[] Build(Transform liveBike)
    {
        var root = new GameObject(RootName);
        var parts = new Transform[GhostParts.Count];
        var live = GhostParts.Of(liveBike);
        var material = new Material(Tint, "ghost") { transparent = true, specular = 0f, emission = Tint * 0.25f };
        for (var i = 0; i < parts.Length; i++)
        {
            var part = new GameObject(GhostParts.Paths[i]);
            part.transform.SetParent(root.transform, false);
            parts[i] = part.transform;
            if (live[i] is not { } source) continue;
            var shape = new MeshBuilder();
            Collect(source, source, live, shape, Vector3.One);
            if (shape.vertexCount > 0) Primitive.Create("look", shape.Build("ghost " + GhostParts.Paths[i]), material, part.transform);
        }
        return parts;
    }

    /// <summary>Adds every active mesh under <paramref name="from"/> (not under another ghosted part) to <paramref name="shape"/>, in <paramref name="part"/>'s own axes.</summary>
    private static void Collect(Transform part, Transform from, Transform?[] ghosted, MeshBuilder shape, Vector3 scale)
    {
        var toPart = Quaternion.Inverse(part.rotation);
        for (var c = 0; c < from.childCount; c++)
        {
            var child = from.GetChild(c);
            if (!child.gameObject.activeSelf || Array.IndexOf(ghosted, child) >= 0) continue;
            var childScale = scale * child.localScale;
            if (child.GetComponent<MeshRenderer>() is { mesh: { } mesh } && Coarse(mesh) is var coarse && shape.vertexCount + coarse.vertexCount <= Mesh.MaxVertices)
                Add(coarse, toPart * child.rotation, Vector3.Transform(child.position - part.position, toPart), childScale, shape);
            Collect(part, child, ghosted, shape, childScale);
        }
    }

    /// <summary>A round piece's coarsest version: seen through, its facets do not show, and every triangle costs.</summary>
    private static Mesh Coarse(Mesh mesh)
    {
        while (mesh.simpler is { } coarser) mesh = coarser;
        return mesh;
    }

    private static void Add(Mesh mesh, Quaternion rotation, Vector3 offset, Vector3 scale, MeshBuilder shape)
    {
        var first = shape.vertexCount;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        for (var v = 0; v < vertices.Length; v++)
            shape.Vertex(offset + Vector3.Transform(vertices[v] * scale, rotation), Vector3.Transform(normals[v] / scale, rotation));
        var triangles = mesh.triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3) shape.Triangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
    }
}
