using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>Collects vertices and triangles; triangles are wound to face their vertices' normals.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<int> indices = new();
    private readonly List<float> shades = new();
    private readonly List<float> soil = new();

    public int vertexCount => vertices.Count;

    /// <param name="shade">How much of the light reaches this corner (1 = all).</param>
    /// <param name="bareEarth">How far the surface has turned to bare earth here (0 none, 1 all).</param>
    public int Vertex(Vector3 position, Vector3 normal, float shade = 1f, float bareEarth = 0f)
    {
        vertices.Add(position);
        normals.Add(Vector3.Normalize(normal));
        shades.Add(shade);
        soil.Add(bareEarth);
        return vertices.Count - 1;
    }

    /// <summary>
    /// Adds a triangle that faces the way its normals point. The engine's axes are left-handed, so
    /// a face wound counter-clockwise on screen has its right-hand cross product pointing away.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(facing, outward) > 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad with one normal for all four corners.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
        Quad(Vertex(a, normal), Vertex(b, normal), Vertex(c, normal), Vertex(d, normal));

    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), indices.ToArray(),
            shades.TrueForAll(s => s == 1f) ? [] : shades.ToArray(), soil.TrueForAll(s => s == 0f) ? [] : soil.ToArray());
}
