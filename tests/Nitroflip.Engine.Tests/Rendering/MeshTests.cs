/*
 * Checks the built-in mesh shapes as raw vertex, normal and triangle arrays. One table of shapes
 * feeds two theories, one for sizes, normals and index ranges and one for winding against the
 * normals. The remaining tests cover what surrounds the geometry: sharing of equal shapes, the
 * chain of coarser versions, the shading of strip walls and the refusal of bad input.
 */
using System.Numerics;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The last value is the expected bounds size. For the strip, x runs from 0 to 5, y from the
    /// base at -1 up to the highest point at 2, which makes 3, and the depth is 4. A capsule's
    /// height includes its round ends, so 3 stays 3.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "box", Mesh.Box(2f, 1f, 0.5f), new Vector3(2f, 1f, 0.5f) },
        { "cylinder", Mesh.Cylinder(0.5f, 3f), new Vector3(1f, 3f, 1f) },
        { "sphere", Mesh.Sphere(1.5f), new Vector3(3f, 3f, 3f) },
        { "capsule", Mesh.Capsule(0.5f, 3f), new Vector3(1f, 3f, 1f) },
        { "strip", Mesh.ExtrudedStrip([new(0f, 1f), new(2f, 2f), new(5f, 0.5f)], 4f, -1f), new Vector3(5f, 3f, 4f) },
        { "ramp", Mesh.ExtrudedStrip([new(0f, 0f), new(4f, 1.5f)], 2f, 0f), new Vector3(4f, 1.5f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_has_unit_normals_indices_in_range_and_the_expected_size(string shape, Mesh mesh, Vector3 size)
    {
        Assert.True(mesh.triangleCount > 0, shape);
        foreach (var n in mesh.normals) Assert.Equal(1f, n.Length(), 1e-4f);
        foreach (var i in mesh.triangles) Assert.InRange(i, 0, mesh.vertexCount - 1);
        Assert.True(Vector3.Distance(size, mesh.bounds.size) < 1e-3f, $"{shape} is {mesh.bounds.size}");
    }

    /// <summary>
    /// Counter-clockwise on screen from outside, in the engine's left-handed axes, is a right-hand
    /// cross product pointing inward; anything else is culled as a back face.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outward_the_way_its_normals_point(string shape, Mesh mesh, Vector3 size)
    {
        // The shared table also supplies a size, which winding does not depend on.
        _ = size;
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle with almost no area has no dependable direction, so its winding cannot be
            // judged.
            if (cross.LengthSquared() < 1e-12f) continue;
            // The sum of the three corner normals stands for the face's outward direction; only
            // its sign against the cross product matters, so it need not be normalised.
            var normal = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            Assert.True(Vector3.Dot(cross, normal) < 0f, $"{shape} triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void A_box_seen_from_the_front_shows_its_minus_z_face_wound_counter_clockwise()
    {
        var mesh = Mesh.Box(1f, 1f, 1f);
        var v = mesh.vertices;
        var t = mesh.triangles;
        var found = false;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The exact comparison picks out the front face alone, and the found flag stops the
            // test from passing when no triangle matched.
            if (mesh.normals[t[i]] != -Vector3.UnitZ) continue;
            // Seen by a camera looking along +Z: x to the right, y up, a positive 2D cross is counter-clockwise.
            var a = v[t[i]];
            var b = v[t[i + 1]];
            var c = v[t[i + 2]];
            // For a = (0,0), b = (1,0), c = (0,1) this is 1·1 − 0·0 = 1, so the turn is
            // counter-clockwise; swapping b and c gives -1.
            var turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(turn > 0f);
            found = true;
        }
        Assert.True(found);
    }

    [Fact]
    public void The_same_built_in_shape_is_one_shared_mesh()
    {
        Assert.Same(Mesh.Box(1f, 2f, 3f), Mesh.Box(new Vector3(1f, 2f, 3f)));
        Assert.Same(Mesh.Capsule(0.5f, 2f), Mesh.Capsule(0.5f, 2f));
        // This holds only while the default number of sides is not 12, since equal arguments yield
        // the same mesh.
        Assert.NotSame(Mesh.Cylinder(0.5f, 2f), Mesh.Cylinder(0.5f, 2f, 12));
        Assert.NotSame(Mesh.Sphere(1f), Mesh.Sphere(1.5f));
    }

    [Fact]
    public void Round_shapes_have_a_coarser_version_of_the_same_size_until_they_are_coarse_already()
    {
        var sphere = Mesh.Sphere(1.5f, 24, 16);
        var coarser = Assert.IsType<Mesh>(sphere.simpler);
        // Halving 24 by 16 gives 12 by 8, and the result is the very instance a direct request
        // returns, so the coarser meshes are shared too.
        Assert.Same(Mesh.Sphere(1.5f, 12, 8), coarser);
        Assert.Equal(sphere.bounds.extents.X, coarser.bounds.extents.X, 3);
        Assert.Same(Mesh.Cylinder(0.2f, 2f, 6), Mesh.Cylinder(0.2f, 2f, 12).simpler);
        // Ten sides are not halved to five: the chain ends in null, which code that follows
        // simpler has to expect.
        Assert.Null(Mesh.Cylinder(0.2f, 2f, 10).simpler);
        Assert.Null(Mesh.Box(1f, 1f, 1f).simpler);
        Assert.Null(Mesh.ExtrudedStrip([Vector2.Zero, Vector2.One], 1f, 0f).simpler);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(6f, 0f)]
    public void A_strips_walls_are_a_lit_lip_over_earth_that_darkens_to_the_foot_and_tall_walls_stay_grassy(float wallHeight, float earthAtFoot)
    {
        // A level top at wallHeight over a base at 0 puts the wall's lip and foot at exactly those
        // two heights, so the loop can tell them apart by comparing Y directly.
        var mesh = Mesh.ExtrudedStrip([new(0f, wallHeight), new(4f, wallHeight)], 2f, 0f);
        var v = mesh.vertices;
        // An empty soil array means a mesh without earth, so it reads as 0 instead of being
        // indexed.
        float Soil(int i) => mesh.soil.Length == 0 ? 0f : mesh.soil[i];
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var n = mesh.normals[i];
            // A normal pointing up marks the walking surface, which keeps a neutral shade of 1 and
            // no earth; nearly level normals below mark the walls.
            if (n.Y > 0.9f)
            {
                Assert.Equal(1f, mesh.shades[i]);
                Assert.Equal(0f, Soil(i));
            }
            else if (MathF.Abs(n.Y) < 0.1f && v[i].Y == wallHeight) Assert.True(mesh.shades[i] > 1f, "the lip catches the light");
            else if (MathF.Abs(n.Y) < 0.1f && v[i].Y == 0f)
            {
                Assert.True(mesh.shades[i] < 0.9f, "the foot is in shade");
                // Walls of 0.5 and 1.5 reach full earth at the foot, while the wall of 6 has none
                // there.
                Assert.Equal(earthAtFoot, Soil(i), 2);
            }
        }
    }

    [Fact]
    public void Bad_mesh_data_is_refused_with_the_reason()
    {
        // With one vertex the only valid index is 0, so 3 is refused, and the message must name
        // both the index and the vertex count.
        var e = Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [0, 0, 3]));
        Assert.Contains("vertex 3 of 1", e.Message);
        // A single point spans no stretch of ground, so it is refused as well.
        Assert.Throws<ArgumentException>(() => Mesh.ExtrudedStrip([Vector2.Zero], 1f, 0f));
    }
}
