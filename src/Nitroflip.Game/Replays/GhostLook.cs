using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Vector3 = System.Numerics.Vector3;
using Quaternion = System.Numerics.Quaternion;

namespace Nitroflip.Game.Replays;

/// <summary>
/// A see-through copy of a bike's looks: for each of the <see cref="GhostParts"/> an object holding
/// copies of the part's visible meshes, with nothing else on it (no body, collider, trigger, sound
/// or script), so it can go anywhere without touching the run.
/// </summary>
internal static class GhostLook
{
    public const string RootName = "ghost";
    public static readonly Color Tint = new(0.55f, 0.8f, 1f, 0.38f);

    /// <summary>The ghost's parts, in <see cref="GhostParts"/> order, under a new root object.</summary>
    public static Transform[] Build(Transform liveBike)
    {
        var root = new GameObject(RootName);
        var parts = new Transform[GhostParts.Count];
        var live = GhostParts.Of(liveBike);
        var materials = new Dictionary<Material, Material>();
        for (var i = 0; i < parts.Length; i++)
        {
            var part = new GameObject(GhostParts.Paths[i]);
            part.transform.SetParent(root.transform, false);
            parts[i] = part.transform;
            if (live[i] is { } source) CopyMeshes(source, source, part.transform, live, materials, Vector3.One);
        }
        return parts;
    }

    private static void CopyMeshes(Transform part, Transform from, Transform to, Transform?[] tracked, Dictionary<Material, Material> materials, Vector3 scale)
    {
        for (var c = 0; c < from.childCount; c++)
        {
            var child = from.GetChild(c);
            if (!child.gameObject.activeSelf || Array.IndexOf(tracked, child) >= 0) continue;
            var childScale = scale * child.localScale;
            if (child.GetComponent<MeshRenderer>() is { mesh: { } mesh } renderer)
            {
                var copy = Primitive.Create(child.gameObject.name, mesh, SeeThrough(renderer.sharedMaterial, materials), to);
                copy.transform.localPosition = Relative(part, child.position);
                copy.transform.localRotation = Quaternion.Inverse(part.rotation) * child.rotation;
                copy.transform.localScale = childScale;
            }
            CopyMeshes(part, child, to, tracked, materials, childScale);
        }
    }

    private static Vector3 Relative(Transform part, Vector3 world) =>
        Vector3.Transform(world - part.position, Quaternion.Inverse(part.rotation));

    private static Material SeeThrough(Material source, Dictionary<Material, Material> made)
    {
        if (made.TryGetValue(source, out var copy)) return copy;
        var c = source.color;
        copy = new Material(source)
        {
            name = source.name + " (ghost)",
            color = new Color((c.r + Tint.r) * 0.5f, (c.g + Tint.g) * 0.5f, (c.b + Tint.b) * 0.5f, Tint.a),
            transparent = true,
            specular = 0f,
        };
        made[source] = copy;
        return copy;
    }
}
