using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// Triangles with one normal per vertex. A mesh never changes once built, so a drawer may upload
/// it once and keep it. Front faces wind counter-clockwise as seen from outside on screen.
/// </summary>
public sealed class Mesh
{
    /// <summary>Vertex indices are 16-bit on the graphics side.</summary>
    public const int MaxVertices = 65535;

    private readonly Vector3[] vertexArray;
    private readonly Vector3[] normalArray;
    private readonly int[] indexArray;
    private readonly float[] shadeArray;
    private readonly float[] soilArray;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] triangles) : this(name, vertices, normals, triangles, [], []) { }

    /// <param name="shades">Per vertex, how much of the light the surface gets there (1 = all); empty for 1 everywhere.</param>
    /// <param name="soil">Per vertex, how far the surface has turned to bare earth (0 none, 1 all); empty for none.</param>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] triangles, float[] shades, float[] soil)
    {
        if (shades.Length != 0 && shades.Length != vertices.Length)
            throw new ArgumentException($"Mesh \"{name}\" has {vertices.Length} vertices but {shades.Length} shades");
        if (soil.Length != 0 && soil.Length != vertices.Length)
            throw new ArgumentException($"Mesh \"{name}\" has {vertices.Length} vertices but {soil.Length} soil values");
        if (normals.Length != vertices.Length)
            throw new ArgumentException($"Mesh \"{name}\" has {vertices.Length} vertices but {normals.Length} normals");
        if (vertices.Length > MaxVertices)
            throw new ArgumentException($"Mesh \"{name}\" has {vertices.Length} vertices; a mesh holds at most {MaxVertices}");
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh \"{name}\" has {triangles.Length} indices, not a whole number of triangles");
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh \"{name}\" refers to vertex {index} of {vertices.Length}");
        this.name = name;
        vertexArray = vertices;
        normalArray = normals;
        indexArray = triangles;
        shadeArray = shades;
        soilArray = soil;
        bounds = MeasureBounds(vertices);
    }

    public string name { get; }
    public ReadOnlySpan<Vector3> vertices => vertexArray;
    public ReadOnlySpan<Vector3> normals => normalArray;
    public ReadOnlySpan<int> triangles => indexArray;

    /// <summary>Per-vertex light factors baked in by the builder (banks darkening toward their foot); empty when all are 1.</summary>
    public ReadOnlySpan<float> shades => shadeArray;

    /// <summary>Per-vertex share of bare earth in the surface's colour (a bank's face under its grassy lip); empty when none.</summary>
    public ReadOnlySpan<float> soil => soilArray;
    public int vertexCount => vertexArray.Length;
    public int triangleCount => indexArray.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds bounds { get; }

    /// <summary>What a built-in shape was built from; null for other meshes.</summary>
    internal PrimitiveKey? primitive { get; set; }

    private Mesh? simplerValue;
    private bool simplerKnown;

    /// <summary>
    /// The same shape with fewer triangles, for a drawer to use where it is small on screen; null
    /// when there is none (boxes, strips, shapes already coarse).
    /// </summary>
    public Mesh? simpler
    {
        get
        {
            if (simplerKnown) return simplerValue;
            simplerValue = primitive is { } key ? PrimitiveMeshes.Simpler(key) : null;
            simplerKnown = true;
            return simplerValue;
        }
    }

    // The built-in shapes are shared: asking twice for the same shape gives the same mesh, so a
    // prefab built again (a respawned bike) uploads nothing new.

    /// <summary>A box centred on the origin.</summary>
    public static Mesh Box(Vector3 size) => PrimitiveMeshes.Shared(new(PrimitiveKind.Box, size, 0, 0));

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>An upright cylinder (along Y) centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24) =>
        PrimitiveMeshes.Shared(new(PrimitiveKind.Cylinder, new Vector3(radius, height, 0f), segments, 0));

    public static Mesh Sphere(float radius, int segments = 24, int rings = 16) =>
        PrimitiveMeshes.Shared(new(PrimitiveKind.Sphere, new Vector3(radius, 0f, 0f), segments, rings));

    /// <summary>An upright capsule (along Y) of total <paramref name="height"/>, centred on the origin.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24) =>
        PrimitiveMeshes.Shared(new(PrimitiveKind.Capsule, new Vector3(radius, height, 0f), segments, 0));

    /// <summary>
    /// The area between a profile line (in XY, left to right) and the height <paramref name="bottom"/>,
    /// extruded along Z from −depth/2 to +depth/2: terrain, ramps, platforms.
    /// </summary>
    public static Mesh ExtrudedStrip(ReadOnlySpan<Vector2> profile, float depth, float bottom) =>
        StripMesh.Build(profile, depth, bottom);

    private static Bounds MeasureBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }
}
