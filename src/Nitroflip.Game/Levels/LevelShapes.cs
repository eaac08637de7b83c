using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Levels;

/// <summary>
/// The shapes courses are made of, shared by the level pieces and the test course: ground strips
/// whose collider follows the line their mesh shows, solid blocks, loose boxes, gates, fences,
/// trees and far-off land.
/// </summary>
public static class LevelShapes
{
    public const string GroundTag = "Ground";

    /// <summary>A piece of ground: the profile drawn as a solid strip down to <paramref name="bottom"/>, and a collider along it (or along <paramref name="collider"/>).</summary>
    public static GameObject Strip(string name, Vector2[] profile, Material material, string tag, Transform parent,
        float depth, float bottom, Vector2[]? collider = null)
    {
        var piece = Primitive.Create(name, Mesh.ExtrudedStrip(profile, depth, bottom), material, parent);
        piece.tag = tag;
        piece.AddComponent<TerrainCollider>().points = collider ?? profile;
        return piece;
    }

    /// <summary>A box at a world centre; solid unless <paramref name="solid"/> is false.</summary>
    public static GameObject Block(string name, Vector3 center, Vector3 size, Material material, Transform parent, bool solid = true)
    {
        var block = Primitive.Create(name, Mesh.Box(size), material, parent);
        block.transform.position = center;
        if (solid) block.AddComponent<BoxCollider>().size = size;
        return block;
    }

    /// <summary>A box tagged "Ground" with a rigid body of its own: loose, or held in place by <paramref name="held"/> until something lets it go.</summary>
    public static Rigidbody LooseBox(string name, Vector3 center, Vector3 size, float mass, Material material, Transform parent,
        RigidbodyConstraints held = RigidbodyConstraints.None)
    {
        var piece = Primitive.Create(name, Mesh.Box(size), material, parent);
        piece.tag = GroundTag;
        piece.transform.position = center;
        piece.AddComponent<BoxCollider>().size = size;
        var body = piece.AddComponent<Rigidbody>();
        body.mass = mass;
        body.angularDrag = 0.5f;
        body.constraints = held;
        return body;
    }

    /// <summary>A line across the track and a flag on a pole beside it, clear of the camera's view of the bike.</summary>
    public static Transform Gate(string name, float x, float y, float depth, Material line, Material flag, Transform parent)
    {
        var gate = LevelContext.Holder(name, new Vector3(x, y, 0f), parent);
        const float height = 5f;
        var pole = depth / 2f + 0.6f;
        LevelContext.Place("Line", Mesh.Box(0.6f, 0.02f, depth), line, new Vector3(0f, 0.01f, 0f), gate);
        LevelContext.Place("Pole", Mesh.Cylinder(0.1f, height, 12), line, new Vector3(0f, height / 2f, pole), gate);
        LevelContext.Place("Flag", Mesh.Box(1.6f, 1f, 0.04f), flag, new Vector3(0.8f, height - 0.6f, pole), gate);
        return gate;
    }

    /// <summary>A rail fence from <paramref name="fromX"/> to <paramref name="toX"/> at depth <paramref name="z"/>, following the ground's height.</summary>
    public static void Fence(float fromX, float toX, float z, Func<float, float> groundAt, Material paint, Transform parent)
    {
        var fence = new GameObject("Fence").transform;
        fence.SetParent(parent, false);
        var post = Mesh.Cylinder(0.06f, 1.1f, 8);
        var rail = Mesh.Box(3f, 0.08f, 0.06f);
        for (var x = fromX; x < toX; x += 3f)
        {
            var y = groundAt(x);
            LevelContext.Place("Fence post", post, paint, new Vector3(x, y + 0.55f, z), fence);
            var slope = groundAt(x + 3f) - y;
            var piece = LevelContext.Place("Fence rail", rail, paint, new Vector3(x + 1.5f, y + slope / 2f + 0.9f, z), fence);
            piece.transform.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(slope, 3f) * 180f / MathF.PI);
        }
    }

    /// <summary>A round-crowned tree standing at a world point.</summary>
    public static Transform Tree(Vector3 foot, float scale, Material bark, Material leaves, Transform parent)
    {
        var tree = LevelContext.Holder("Tree", foot, parent);
        tree.localScale = new Vector3(scale, scale, scale);
        LevelContext.Place("Trunk", Mesh.Cylinder(0.22f, 2.4f, 10), bark, new Vector3(0f, 1.2f, 0f), tree);
        LevelContext.Place("Crown", Mesh.Sphere(1.5f, 14, 10), leaves, new Vector3(0f, 3.2f, 0f), tree);
        return tree;
    }

    /// <summary>A row of trees along the track with a little spread in place and size that repeats from build to build.</summary>
    public static void Trees(float fromX, float toX, float spacing, float z, Func<float, float> groundAt, Func<Vector3, float, Transform, Transform> tree, Transform parent)
    {
        var trees = new GameObject("Trees").transform;
        trees.SetParent(parent, false);
        var i = 0;
        for (var x = fromX; x < toX; x += spacing, i++)
        {
            var at = x + (i * 37 % 5);
            var scale = 0.8f + (i * 29 % 7) * 0.08f;
            tree(new Vector3(at, groundAt(at) - 0.2f, z + (i * 53 % 9)), scale, trees);
        }
    }

    /// <summary>
    /// A long strip of rolling land far behind the track, from <paramref name="fromX"/> to
    /// <paramref name="toX"/>; with <paramref name="flatTops"/> its high ground is cut flat, like mesas.
    /// </summary>
    public static GameObject Backdrop(string name, float fromX, float toX, float distance, float height, float waviness, float phase, Material material,
        Transform parent, bool flatTops = false)
    {
        var count = Math.Max(2, (int)((toX - fromX) / 10f) + 1);
        var profile = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var x = fromX + i * 10f;
            var y = height * (0.6f + 0.25f * MathF.Sin(x * waviness + phase) + 0.15f * MathF.Sin(x * waviness * 2.7f + phase * 3f));
            if (flatTops) y = y > height * 0.62f ? height : height * 0.25f;
            profile[i] = new Vector2(x, y);
        }
        var strip = Primitive.Create(name, Mesh.ExtrudedStrip(profile, 20f, -6f), material, parent);
        strip.transform.position = new Vector3(0f, 0f, distance);
        return strip;
    }

    /// <summary>Flat land beside the track from <paramref name="nearZ"/> for <paramref name="depth"/> metres, a hair below the riding line.</summary>
    public static void Land(string name, float fromX, float toX, float y, float nearZ, float depth, Material material, Transform parent)
    {
        var land = Primitive.Create(name, Mesh.ExtrudedStrip([new(fromX, y - 0.03f), new(toX, y - 0.03f)], depth, y - 1f), material, parent);
        land.transform.position = new Vector3(0f, 0f, nearZ + depth / 2f);
    }

    /// <summary>
    /// An empty object tagged <paramref name="tag"/> at <paramref name="position"/> under
    /// <paramref name="parent"/>, with a trigger volume of <paramref name="size"/> standing on that point.
    /// </summary>
    public static GameObject StandingTrigger(string name, string tag, Transform parent, Vector3 position, Vector3 size)
    {
        var go = LevelContext.Holder(name, position, parent).gameObject;
        go.tag = tag;
        TriggerBox(go, new Vector3(0f, size.Y / 2f, 0f), size);
        return go;
    }

    /// <summary>Makes <paramref name="go"/> a trigger volume: a box at a local centre that stops nothing and reports what enters.</summary>
    public static BoxCollider TriggerBox(GameObject go, Vector3 localCenter, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = localCenter;
        box.size = size;
        return box;
    }
}
