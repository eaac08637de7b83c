using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using static Nitroflip.Game.Content.TestCourse.CourseLayout;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// What the course is seen against, none of it solid: the start and finish gates, a fence and
/// trees behind the track, and rolling hills and mountains that fade into the fog.
/// </summary>
internal static class CourseScenery
{
    private const float BehindTrack = TrackDepth / 2f;

    public static void Build(CourseMaterials look)
    {
        var scenery = new GameObject("Scenery").transform;
        Meadow("Meadow behind", BehindTrack, 40f, look, scenery);
        Meadow("Meadow in front", -BehindTrack - 40f, 40f, look, scenery);
        Gate("Start gate", StartX + 1.5f, look.paint, look.startBanner, scenery);
        Gate("Finish gate", FinishX, look.checker, look.checker, scenery);
        Fence(look, scenery);
        Trees(look, scenery);
        Backdrop("Hills", 30f, 5f, 0.045f, 0f, look.farHills, scenery);
        Backdrop("Mountains", 90f, 22f, 0.018f, 2f, look.mountains, scenery);
    }

    /// <summary>Flat grass beside the track from <paramref name="nearZ"/> for <paramref name="depth"/> metres, a hair below the riding line.</summary>
    private static void Meadow(string name, float nearZ, float depth, CourseMaterials look, Transform parent)
    {
        var meadow = Primitive.Create(name, Mesh.ExtrudedStrip([new(-260f, -0.03f), new(460f, -0.03f)], depth, -1f), look.meadow, parent);
        meadow.transform.position = new Vector3(0f, 0f, nearZ + depth / 2f);
    }

    /// <summary>A line across the track and a flag on a pole beside it, clear of the camera's view of the bike.</summary>
    private static void Gate(string name, float x, Material line, Material flag, Transform parent)
    {
        var gate = new GameObject(name).transform;
        gate.SetParent(parent, false);
        gate.position = new Vector3(x, 0f, 0f);
        const float height = 5f;
        var pole = BehindTrack + 0.6f;
        Place("Line", Mesh.Box(0.6f, 0.02f, TrackDepth), line, new Vector3(0f, 0.01f, 0f), gate);
        Place("Pole", Mesh.Cylinder(0.1f, height, 12), line, new Vector3(0f, height / 2f, pole), gate);
        Place("Flag", Mesh.Box(1.6f, 1f, 0.04f), flag, new Vector3(0.8f, height - 0.6f, pole), gate);
    }

    /// <summary>A rail fence along the back edge of the track, following the ground's height.</summary>
    private static void Fence(CourseMaterials look, Transform parent)
    {
        var fence = new GameObject("Fence").transform;
        fence.SetParent(parent, false);
        var post = Mesh.Cylinder(0.06f, 1.1f, 8);
        var rail = Mesh.Box(3f, 0.08f, 0.06f);
        for (var x = BackStopX; x < EndX; x += 3f)
        {
            var y = GroundHeightAt(x);
            Place("Fence post", post, look.paint, new Vector3(x, y + 0.55f, BehindTrack - 0.2f), fence);
            var slope = GroundHeightAt(x + 3f) - y;
            var piece = Place("Fence rail", rail, look.paint, new Vector3(x + 1.5f, y + slope / 2f + 0.9f, BehindTrack - 0.2f), fence);
            piece.transform.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(slope, 3f) * 180f / MathF.PI);
        }
    }

    private static void Trees(CourseMaterials look, Transform parent)
    {
        var trees = new GameObject("Trees").transform;
        trees.SetParent(parent, false);
        var trunk = Mesh.Cylinder(0.22f, 2.4f, 10);
        var crown = Mesh.Sphere(1.5f, 14, 10);
        for (var i = 0; i < 26; i++)
        {
            var x = BackStopX + i * 8.3f + (i * 37 % 5);
            var z = BehindTrack + 4f + (i * 53 % 9);
            var scale = 0.8f + (i * 29 % 7) * 0.08f;
            var y = GroundHeightAt(x) - 0.2f;
            var tree = new GameObject("Tree").transform;
            tree.SetParent(trees, false);
            tree.position = new Vector3(x, y, z);
            tree.localScale = new Vector3(scale, scale, scale);
            Place("Trunk", trunk, look.bark, new Vector3(0f, 1.2f, 0f), tree);
            Place("Crown", crown, look.leaves, new Vector3(0f, 3.2f, 0f), tree);
        }
    }

    /// <summary>A long strip of rolling land far behind the track.</summary>
    private static void Backdrop(string name, float distance, float height, float waviness, float phase, Material material, Transform parent)
    {
        var profile = new Vector2[64];
        for (var i = 0; i < profile.Length; i++)
        {
            var x = -200f + i * 10f;
            profile[i] = new Vector2(x, height * (0.6f + 0.25f * MathF.Sin(x * waviness + phase) + 0.15f * MathF.Sin(x * waviness * 2.7f + phase * 3f)));
        }
        var strip = Primitive.Create(name, Mesh.ExtrudedStrip(profile, 20f, -6f), material, parent);
        strip.transform.position = new Vector3(0f, 0f, distance);
    }

    private static GameObject Place(string name, Mesh mesh, Material material, Vector3 localPosition, Transform parent)
    {
        var go = Primitive.Create(name, mesh, material, parent);
        go.transform.localPosition = localPosition;
        return go;
    }
}
