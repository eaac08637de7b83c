using System.Numerics;
using Raylib_cs;
using EngineMesh = Nitroflip.Engine.Rendering.Mesh;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the graphics card, once each: an engine mesh never changes, so its
/// identity is the key. After a scene change, meshes the new scene's first frame does not draw
/// are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    // Room for every mesh a level shows (at most 251 today, level versions included): growing mid-ride copied ~29 KB of entries.
    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(256, ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineMesh> usedSinceSweep = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> unused = new();
    private bool sweepAfterFrame;

    public GpuMesh Get(EngineMesh mesh)
    {
        if (sweepAfterFrame) usedSinceSweep.Add(mesh);
        if (uploaded.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = Upload(mesh);
        uploaded.Add(mesh, gpu);
        return gpu;
    }

    public void SceneChanged()
    {
        usedSinceSweep.Clear();
        sweepAfterFrame = true;
    }

    /// <summary>After the first frame of a new scene: releases what that frame did not draw.</summary>
    public void FrameDrawn()
    {
        if (!sweepAfterFrame) return;
        sweepAfterFrame = false;
        unused.Clear();
        foreach (var mesh in uploaded.Keys)
            if (!usedSinceSweep.Contains(mesh)) unused.Add(mesh);
        foreach (var mesh in unused)
        {
            uploaded[mesh].Release();
            uploaded.Remove(mesh);
        }
        usedSinceSweep.Clear();
    }

    private static GpuMesh Upload(EngineMesh source)
    {
        using var filling = new SurfaceVertices(source.vertexCount, source.triangles.Length);
        source.vertices.CopyTo(filling.positions);
        source.normals.CopyTo(filling.normals);
        WriteColours(source, filling.colours);
        WritePatternPlaces(source, Vector3.One, filling.places);
        var (sections, wholeCount) = MeshSections.Write(source, filling.indices);
        return filling.Upload(FlatFaces.Within(source, FlatFaces.DefaultDegrees)) with { sections = sections, wholeCount = wholeCount };
    }

    /// <summary>
    /// Each vertex's place for its pattern: its position in its own object times
    /// <paramref name="scale"/> (one for a mesh drawn at its object's transform; the object's
    /// pattern scale for a merged one).
    /// </summary>
    internal static void WritePatternPlaces(EngineMesh source, Vector3 scale, Span<Vector3> places)
    {
        var vertices = source.vertices;
        for (var i = 0; i < vertices.Length; i++) places[i] = vertices[i] * scale;
    }

    /// <summary>
    /// Each vertex's light factor rides in its colour's red (1 is <see cref="SurfaceShaderSource.ShadeScale"/>,
    /// so a lip can go a little over 1), its share of bare earth in the green, and in the blue the
    /// plane a flat face reads the noise picture across (0 xz, 1 xy, 2 zy, by its own normal).
    /// </summary>
    internal static void WriteColours(EngineMesh source, Span<Color> colours)
    {
        ReadOnlySpan<float> shades = source.shades, soil = source.soil;
        var normals = source.normals;
        for (var i = 0; i < colours.Length; i++)
        {
            var shade = shades.Length == 0 ? 1f : shades[i];
            var earth = soil.Length == 0 ? 0f : soil[i];
            var red = (byte)Math.Clamp((int)MathF.Round(shade * SurfaceShaderSource.ShadeScale), 0, 255);
            var green = (byte)Math.Clamp((int)MathF.Round(earth * 255f), 0, 255);
            var facing = Vector3.Abs(normals[i]);
            var plane = facing.Y >= 0.5f ? 0 : facing.Z >= facing.X ? 1 : 2;
            colours[i] = new Color(red, green, (byte)plane, (byte)255);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) gpu.Release();
        uploaded.Clear();
    }
}
