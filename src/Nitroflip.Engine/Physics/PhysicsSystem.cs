using Nitroflip.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// The physics world of the running game: steps it after every component's fixed-step work,
/// keeps bodies and objects in step with each other and hands contact events out afterwards.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    public static readonly System.Numerics.Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly List<Rigidbody> bodies = new(64);
    private readonly List<Joint> joints = new(16);

    private readonly TwoTreeBroadPhase broadPhase = new();

    internal readonly World world;
    internal readonly List<Collider> colliders = new(256);

    /// <summary>
    /// Walked when a rigid body goes, for the shapes that rode on it; made with the world and with
    /// room, so a body removed mid-ride (a set-piece's holder, loose ground that has fallen) grows nothing.
    /// </summary>
    internal readonly List<Collider> shapesOfRemovedBody = new(256);
    internal readonly CollisionFilter filter;
    internal readonly ContactEvents events;
    internal readonly RaycastQuery raycasts;
    private readonly KinematicTriggers kinematicTriggers;

    /// <summary>The fixed point that joints without a connected body hang from.</summary>
    internal readonly Body worldAnchor;

    internal int stepCount { get; private set; }

    public PhysicsSystem()
    {
        world = new World(broadPhase) { Gravity = PlaneMath.ToPlane(DefaultGravity) };
        filter = new CollisionFilter(world, colliders);
        // Pairs set apart one by one are dropped as the broad phase finds them, not only when the world is offered them.
        broadPhase.pairFilter = world.ContactManager.ContactFilter;
        events = new ContactEvents(world);
        raycasts = new RaycastQuery(world);
        kinematicTriggers = new KinematicTriggers(world, filter, events);
        ContactReserve.Fill(world, broadPhase, ContactReserve.Contacts);
        worldAnchor = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
    }

    public int bodyCount => bodies.Count;

    internal void AddBody(Rigidbody rb)
    {
        // Parents first, so writing a parent's pose back never drags a child that was already placed.
        var at = bodies.Count;
        while (at > 0 && bodies[at - 1].depth > rb.depth) at--;
        bodies.Insert(at, rb);
    }

    internal void RemoveBody(Rigidbody rb, Body removed)
    {
        bodies.RemoveSame(rb);
        for (var i = 0; i < joints.Count; i++) joints[i].OnBodyRemoved(removed);
        world.Remove(removed);
    }

    internal void AddJoint(Joint joint) => joints.Add(joint);

    internal void RemoveJoint(Joint joint) => joints.RemoveSame(joint);

    protected internal override void FixedStep(float dt)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].RefreshLayer();
            colliders[i].FollowTransform(dt);
        }
        for (var i = 0; i < bodies.Count; i++) bodies[i].BeforeStep();
        for (var i = 0; i < joints.Count; i++) joints[i].BeforeStep(dt);

        world.Step(dt);
        stepCount++;

        for (var i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        for (var i = 0; i < bodies.Count; i++) bodies[i].syncedVersion = bodies[i].transform.version;
        for (var i = 0; i < joints.Count; i++) joints[i].AfterStep();
        kinematicTriggers.Sweep(colliders);
        events.Dispatch();
    }

    protected internal override void Shutdown()
    {
        events.Clear();
        kinematicTriggers.Clear();
        world.Clear();
        bodies.Clear();
        joints.Clear();
        colliders.Clear();
    }
}
