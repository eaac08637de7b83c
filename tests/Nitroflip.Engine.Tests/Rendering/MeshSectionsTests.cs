/*
 * Checks how a mesh's index list is rearranged into sections along x and how a draw picks the
 * sections in view. Strip builds the test meshes and Cut runs the writer, giving back the
 * sections, the length of the leading part that is drawn whole, and the rewritten indices. That
 * whole part comes first and the sections follow it without gaps, so one contiguous run of indices
 * can cover what the camera sees. A section list from a long mesh is freed by the test that asked
 * for it.
 */
using System.Numerics;
using Nitroflip.Desktop.Rendering;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

/// <summary>
/// A long mesh cut into sections must still be every one of its triangles, each once and facing
/// the same way, and a draw of the sections in view must take every triangle the camera can see.
/// The strips are the course's own: their floor is one quad as long as the strip.
/// </summary>
public class MeshSectionsTests
{
    private static Mesh Strip(float fromX, float toX)
    {
        var profile = new List<Vector2>();
        // A point every 10 units, both ends included: -500 to 500 gives 101 points, and 0 to 50
        // gives 6. The sine keeps the heights between 2 and 8.
        for (var x = fromX; x <= toX; x += 10f) profile.Add(new Vector2(x, 5f + 3f * MathF.Sin(x * 0.05f)));
        return Mesh.ExtrudedStrip(profile.ToArray(), 20f, -6f);
    }

    private static (MeshSectionList sections, int wholeCount, ushort[] indices) Cut(Mesh mesh)
    {
        var indices = new ushort[mesh.triangles.Length];
        var (sections, wholeCount) = MeshSections.Write(mesh, indices);
        return (sections, wholeCount, indices);
    }

    /// <summary>
    /// Sorting drops the order of the triangles but keeps the order of corners inside each, so two
    /// lists are equal only if the same triangles occur equally often with the same winding.
    /// </summary>
    private static List<(int, int, int)> Triangles(ReadOnlySpan<int> corners)
    {
        var list = new List<(int, int, int)>();
        for (var t = 0; t < corners.Length; t += 3) list.Add((corners[t], corners[t + 1], corners[t + 2]));
        list.Sort();
        return list;
    }

    [Fact]
    public void A_long_mesh_keeps_every_triangle_in_sections_ordered_along_x()
    {
        var mesh = Strip(-500f, 500f);
        var (list, wholeCount, indices) = Cut(mesh);
        // Copied out first, because the list is freed before the checks read the sections.
        var sections = list.all.ToArray();
        list.Free();

        Assert.True(sections.Length > 10);
        // Six indices are the two triangles of the floor quad, which spans the full length and so
        // fits in no section.
        Assert.Equal(6, wholeCount);
        Assert.Equal(Triangles(mesh.triangles), Triangles(indices.Select(i => (int)i).ToArray()));
        // Following next through the sections proves that they adjoin: the first starts where the
        // whole part ends, and the last must finish at the end of the indices.
        var next = wholeCount;
        foreach (var section in sections)
        {
            Assert.Equal(next, section.firstIndex);
            next += section.indexCount;
            for (var i = section.firstIndex; i < section.firstIndex + section.indexCount; i++)
            {
                var v = mesh.vertices[indices[i]];
                var slack = new Vector3(1e-3f);
                Assert.True(Vector3.Clamp(v, section.bounds.min - slack, section.bounds.max + slack) == v, $"corner {v} outside its section");
            }
        }
        Assert.Equal(indices.Length, next);
        for (var s = 1; s < sections.Length; s++) Assert.True(sections[s].bounds.center.X > sections[s - 1].bounds.center.X);
    }

    [Fact]
    public void A_short_mesh_is_drawn_whole_in_its_own_order()
    {
        var mesh = Strip(0f, 50f);
        var (sections, wholeCount, indices) = Cut(mesh);

        Assert.Equal(0, sections.count);
        Assert.Equal(indices.Length, wholeCount);
        Assert.Equal(mesh.triangles.ToArray(), indices.Select(i => (int)i).ToArray());
    }

    [Fact]
    public void A_draw_takes_every_triangle_in_view_and_leaves_most_of_a_long_mesh_out()
    {
        using var host = RenderTestScene.Empty();
        var mesh = Strip(-500f, 500f);
        var (sections, wholeCount, indices) = Cut(mesh);
        var gpu = new GpuMesh(0, 0, 0, indices.Length, true) { sections = sections, wholeCount = wholeCount };
        var place = Matrix4x4.CreateTranslation(0f, 0f, 30f);
        var camera = RenderTestScene.CameraAt(new Vector3(100f, 3f, -10f), new Vector3(100f, 3f, 30f));

        var (whole, first, count) = MeshSections.InView(gpu, place, camera);
        var away = RenderTestScene.CameraAt(new Vector3(100f, 3f, -10f), new Vector3(100f, 3f, -50f));
        // The second camera looks the opposite way from the same spot, so no section may be taken.
        var awayCount = MeshSections.InView(gpu, place, away).count;
        sections.Free();

        Assert.Equal(wholeCount, whole);
        Assert.InRange(count, 1, indices.Length / 2);
        // A triangle is tested by its box, placed in the world like the mesh. Its first index may
        // be at most first + count - 3, the start of the last triangle in the run.
        for (var i = wholeCount; i < indices.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.vertices[indices[i]], place);
            var b = Vector3.Transform(mesh.vertices[indices[i + 1]], place);
            var c = Vector3.Transform(mesh.vertices[indices[i + 2]], place);
            if (camera.CanSee(Bounds.FromMinMax(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)))))
                Assert.InRange(i, first, first + count - 3);
        }

        Assert.Equal(0, awayCount);
    }
}
