using System.Numerics;
using Nitroflip.Engine.Rendering;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Several renderers' meshes as one mesh in raylib's world space. Each vertex keeps the pattern
/// cells it had in its own object (its place there times the object's scale and the pattern's),
/// so the merged surfaces look as they did drawn one by one.
/// </summary>
internal static class MergedMesh
{
    public static (int vertices, int indices) Size(IReadOnlyList<MeshRenderer> renderers)
    {
        var vertices = 0;
        var indices = 0;
        // By index: walking the list through its interface would box an enumerator for every merge.
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            vertices += r.mesh!.vertexCount;
            indices += r.mesh.triangles.Length;
        }
        return (vertices, indices);
    }

    /// <summary>Fills the spans (sized by <see cref="Size"/>) with the renderers' vertices in world space, one after another.</summary>
    public static void Write(IReadOnlyList<MeshRenderer> renderers, Span<Vector3> positions, Span<Vector3> normals,
        Span<Vector3> places, Span<Color> colours, Span<ushort> indices)
    {
        var v = 0;
        var k = 0;
        for (var n = 0; n < renderers.Count; n++)
        {
            var r = renderers[n];
            var source = r.mesh!;
            var count = source.vertexCount;
            var toWorld = r.transform.localToWorldMatrix;
            Matrix4x4.Invert(toWorld, out var inverse);
            var toWorldNormal = Matrix4x4.Transpose(inverse);
            MeshCache.WriteColours(source, colours.Slice(v, count));
            MeshCache.WritePatternPlaces(source, r.transform.lossyScale * r.sharedMaterial.textureScale, places.Slice(v, count));
            for (var i = 0; i < count; i++)
            {
                positions[v + i] = RaylibSpace.ToRaylib(Vector3.Transform(source.vertices[i], toWorld));
                normals[v + i] = RaylibSpace.ToRaylib(Vector3.TransformNormal(source.normals[i], toWorldNormal));
            }
            foreach (var index in source.triangles) indices[k++] = (ushort)(index + v);
            v += count;
        }
    }

    /// <summary>Merges the renderers (at most <see cref="Nitroflip.Engine.Rendering.Mesh.MaxVertices"/> vertices in all) and uploads the result.</summary>
    public static GpuMesh Upload(IReadOnlyList<MeshRenderer> renderers, bool flatFaced)
    {
        var (vertexCount, indexCount) = Size(renderers);
        using var filling = new SurfaceVertices(vertexCount, indexCount);
        Write(renderers, filling.positions, filling.normals, filling.places, filling.colours, filling.indices);
        return filling.Upload(flatFaced);
    }
}
