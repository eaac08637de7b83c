using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Engine.Tests.Physics;

/// <summary>A one-scene headless game stepped one physics step per frame, with helpers to put shapes in it.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    public static HeadlessHost Run(Action build) =>
        new HeadlessHost(c => c.Add("Physics", build), frameSeconds: Step).Load("Physics");

    public static GameObject Floor(float y = 0f, float width = 20f)
    {
        var floor = new GameObject("floor") { tag = "Ground" };
        floor.transform.position = new Vector3(0f, y - 0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(width, 1f, 1f);
        return floor;
    }

    public static Rigidbody Box(string name, Vector3 position, float size = 1f, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = new Vector3(size, size, size);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }
}
