using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>Builds visible shapes in one line, as scene builders and prefabs want them.</summary>
public static class Primitive
{
    public static GameObject Create(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return go;
    }
}
