using System.Numerics;
using System.Runtime.InteropServices;
using Nitroflip.Engine.Rendering;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;
using EngineMesh = Nitroflip.Engine.Rendering.Mesh;

namespace Nitroflip.Desktop.Rendering;

/// <summary>A run of a long mesh's triangles, side by side along X, and the box around them in the mesh's own space.</summary>
internal readonly record struct MeshSection(int firstIndex, int indexCount, Bounds bounds);

/// <summary>
/// A long mesh's sections, kept outside the managed heap: such a mesh is uploaded the first time
/// it comes into view, mid-ride, where nothing is to be allocated. <see cref="Free"/> with the mesh.
/// </summary>
internal readonly unsafe struct MeshSectionList(MeshSection* first, int count)
{
    public int count { get; } = count;

    public ReadOnlySpan<MeshSection> all => new(first, count);

    public void Free() => NativeMemory.Free(first);
}

/// <summary>What to draw of a mesh: its first <paramref name="wholeCount"/> indices, then <paramref name="count"/> from <paramref name="first"/>.</summary>
internal readonly record struct IndexRuns(int wholeCount, int first, int count);

/// <summary>
/// Long meshes (a backdrop of hills along the whole course, a long strip of ground) drawn only
/// where the camera looks: their triangles are ordered along X and cut into sections, so a draw
/// takes the run of sections in view. The software rasteriser shapes and sorts every triangle it
/// is given on the main thread, on screen or not. Triangles wider than a section (a strip's floor)
/// go first and are always drawn with the mesh.
/// </summary>
internal static class MeshSections
{
    /// <summary>About this wide (in the mesh's own units) a section, unless the mesh would need more than <see cref="MostSections"/>.</summary>
    public const float SectionWidth = 20f;

    private const int MostSections = 256;

    /// <summary>Meshes narrower than this, or with few triangles, are drawn whole.</summary>
    private const float ShortestCut = 4f * SectionWidth;
    private const int FewestTriangles = 64;

    /// <summary>
    /// Writes the mesh's triangles into <paramref name="indices"/>: for a mesh long enough to cut,
    /// the wide ones first, then the rest section by section. Returns the sections (none for a mesh
    /// drawn whole) and how many indices the wide triangles take.
    /// </summary>
    public static unsafe (MeshSectionList sections, int wholeCount) Write(EngineMesh mesh, Span<ushort> indices)
    {
        var triangles = mesh.triangles;
        var extent = mesh.bounds;
        if (extent.size.X < ShortestCut || triangles.Length / 3 < FewestTriangles)
        {
            for (var i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
            return (default, triangles.Length);
        }
        var width = MathF.Max(SectionWidth, extent.size.X / MostSections);
        var sectionCount = Math.Min(MostSections, (int)MathF.Ceiling(extent.size.X / width));
        var places = new Places(mesh.vertices, triangles, extent.min.X, width, sectionCount);
        // Place 0 holds the wide triangles, place s + 1 section s; starts[p] is where place p begins.
        Span<int> starts = stackalloc int[MostSections + 2];
        starts.Clear();
        for (var t = 0; t < triangles.Length; t += 3) starts[places.Of(t) + 1]++;
        for (var p = 0; p <= sectionCount; p++) starts[p + 1] += starts[p];
        Span<int> filled = stackalloc int[MostSections + 2];
        starts.CopyTo(filled);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var at = 3 * filled[places.Of(t)]++;
            for (var corner = 0; corner < 3; corner++) indices[at + corner] = (ushort)triangles[t + corner];
        }
        var kept = 0;
        for (var p = 1; p <= sectionCount; p++)
            if (starts[p + 1] > starts[p]) kept++;
        var sections = (MeshSection*)NativeMemory.Alloc((nuint)(kept * sizeof(MeshSection)));
        var vertices = mesh.vertices;
        var k = 0;
        for (var p = 1; p <= sectionCount; p++)
        {
            if (starts[p + 1] == starts[p]) continue;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 3 * starts[p]; i < 3 * starts[p + 1]; i++)
            {
                min = Vector3.Min(min, vertices[indices[i]]);
                max = Vector3.Max(max, vertices[indices[i]]);
            }
            sections[k++] = new MeshSection(3 * starts[p], 3 * (starts[p + 1] - starts[p]), Bounds.FromMinMax(min, max));
        }
        return (new MeshSectionList(sections, kept), 3 * starts[1]);
    }

    /// <summary>Which place a triangle goes in: 0 when it is wider than a section, else 1 + its section by its middle.</summary>
    private readonly ref struct Places(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, float left, float width, int sectionCount)
    {
        private readonly ReadOnlySpan<Vector3> vertices = vertices;
        private readonly ReadOnlySpan<int> triangles = triangles;

        public int Of(int firstCorner)
        {
            float a = vertices[triangles[firstCorner]].X, b = vertices[triangles[firstCorner + 1]].X, c = vertices[triangles[firstCorner + 2]].X;
            if (MathF.Max(a, MathF.Max(b, c)) - MathF.Min(a, MathF.Min(b, c)) > width) return 0;
            return 1 + Math.Clamp((int)(((a + b + c) / 3f - left) / width), 0, sectionCount - 1);
        }
    }

    /// <summary>
    /// What to draw: the wide triangles, and the run from the first section the camera sees to the
    /// last (the ones between come along, so it stays one run). A mesh drawn whole is all wide.
    /// </summary>
    public static IndexRuns InView(in GpuMesh mesh, in Matrix4x4 localToWorld, EngineCamera camera)
    {
        var sections = mesh.sections.all;
        var first = -1;
        var last = -1;
        for (var s = 0; s < sections.Length; s++)
        {
            if (!camera.CanSee(sections[s].bounds.Transformed(localToWorld))) continue;
            if (first < 0) first = s;
            last = s;
        }
        if (first < 0) return new IndexRuns(mesh.wholeCount, 0, 0);
        var start = sections[first].firstIndex;
        return new IndexRuns(mesh.wholeCount, start, sections[last].firstIndex + sections[last].indexCount - start);
    }
}
