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

    public static GameObject Floor() => Standing("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 1f));

    /// <summary>A box with no rigid body: ground, a wall or (as a trigger) a volume.</summary>
    public static GameObject Standing(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name) { tag = name };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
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
