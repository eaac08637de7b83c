using System.Numerics;
using EngineMesh = Nitroflip.Engine.Rendering.Mesh;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Whether every triangle's corner normals point within a few degrees of each other (boxes,
/// terrain strips). Light computed at the corners of such a face is what each pixel would get;
/// on a round shape it would show the facets.
/// </summary>
internal static class FlatFaces
{
    public const float DefaultDegrees = 10f;

    public static bool Within(EngineMesh mesh, float degrees)
    {
        var cosine = MathF.Cos(degrees * (MathF.PI / 180f));
        var normals = mesh.normals;
        var triangles = mesh.triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = normals[triangles[t]];
            var b = normals[triangles[t + 1]];
            var c = normals[triangles[t + 2]];
            if (Vector3.Dot(a, b) < cosine || Vector3.Dot(b, c) < cosine || Vector3.Dot(a, c) < cosine) return false;
        }
        return true;
    }
}
