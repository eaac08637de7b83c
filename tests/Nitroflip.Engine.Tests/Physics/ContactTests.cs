/*
 * Runs small headless physics scenes and checks which contact callbacks arrive, in what order and
 * with what values. A test builds its scene inside the callback given to Run, which fills the
 * test's local variables as the scene loads, then steps the host at 0.02 s per frame and reads the
 * results. ContactLog is the shared probe: added to an object, it writes down the enters, exits
 * and hits that object is told about. The later tests also measure that moving over terrain made
 * of many segments allocates no managed memory once the code has warmed up.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Lines are kept in order of arrival, so a test compares both the count and the sequence of
    /// callbacks. The last fields hold only the newest collision: impulse and normal are copied
    /// during the callback, while lastHit keeps the collision object itself for reading afterwards.
    /// </summary>
    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> lines = new();
        public Collision? lastHit;
        public float lastImpulse;
        public Vector3 lastNormal;
        protected override void OnTriggerEnter(Collider other) => lines.Add("enter " + other.name);
        protected override void OnTriggerExit(Collider other) => lines.Add("exit " + other.name);

        protected override void OnCollisionEnter(Collision collision)
        {
            lines.Add("hit " + collision.gameObject.name);
            lastHit = collision;
            lastImpulse = collision.impulse;
            lastNormal = collision.normal;
        }
    }

    /// <summary>A rider-like body: a capsule (three shapes) on the body's object and a box on a child.</summary>
    private static Rigidbody CompoundBody(out GameObject child)
    {
        var go = new GameObject("rider");
        go.transform.position = new Vector3(-4f, 0f, 0f);
        go.AddComponent<CapsuleCollider>();
        child = new GameObject("hand");
        child.transform.SetParent(go.transform, false);
        // The box reaches from 0.3 to 0.7 ahead of the body's origin, so when the rider moves
        // along +X the hand is first into a volume and first out of it.
        child.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        child.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.4f, 0.4f);
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        return rb;
    }

    /// <summary>
    /// Centred on the origin, it spans x from -1 to 1 and y from -2 to 2; bodies starting at x = -4
    /// are outside it.
    /// </summary>
    private static GameObject Volume(string name) => Standing(name, Vector3.Zero, new Vector3(2f, 4f, 1f), trigger: true);

    [Fact]
    public void A_body_of_several_shapes_passing_through_a_volume_enters_and_exits_once_per_collider_on_both_sides()
    {
        Rigidbody rider = null!;
        GameObject hand = null!;
        ContactLog volumeLog = null!;
        ContactLog riderLog = null!;
        ContactLog handLog = null!;
        using var host = Run(() =>
        {
            rider = CompoundBody(out hand);
            volumeLog = Volume("finish").AddComponent<ContactLog>();
            riderLog = rider.gameObject.AddComponent<ContactLog>();
            handLog = hand.AddComponent<ContactLog>();
        });
        // With gravity off the rider travels 4 × 2.5 = 10 units, from x = -4 to x = 6, which takes
        // both colliders wholly through the volume and out again.
        rider.velocity = new Vector3(4f, 0f, 0f);
        host.Seconds(2.5);
        Assert.Equal(new[] { "enter hand", "enter rider", "exit hand", "exit rider" }, volumeLog.lines);
        // The body's object hears about its child's shape too; the child only about its own.
        Assert.Equal(new[] { "enter finish", "enter finish", "exit finish", "exit finish" }, riderLog.lines);
        Assert.Equal(new[] { "enter finish", "exit finish" }, handLog.lines);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void Taking_a_collider_away_inside_a_volume_ends_the_contact(string how)
    {
        Rigidbody ball = null!;
        ContactLog volumeLog = null!;
        using var host = Run(() =>
        {
            volumeLog = Volume("fan").AddComponent<ContactLog>();
            ball = Ball("ball", Vector3.Zero);
            ball.useGravity = false;
        });
        // The ball starts at the volume's centre and gravity is off, so it would stay inside for
        // good; an exit can then come only from taking the collider away.
        host.Frames(2);
        Assert.Equal(new[] { "enter ball" }, volumeLog.lines);
        var collider = ball.GetComponent<SphereCollider>()!;
        switch (how)
        {
            case "disable": collider.enabled = false; break;
            case "destroy": EngineObject.Destroy(ball.gameObject); break;
            default: ball.gameObject.SetActive(false); break;
        }
        // The exit must arrive although the ball does not move, and its name must still be
        // readable in the callback, even in the case where the object was destroyed.
        host.Frames(3);
        Assert.Equal(new[] { "enter ball", "exit ball" }, volumeLog.lines);
    }

    /// <summary>
    /// The box's underside starts at y = 1.5 and the floor's top is at y = 0. Both sides get one
    /// hit over the whole two seconds, so resting on the floor must not report again. The normal
    /// points towards the object receiving the callback: up for the box, down for the floor.
    /// </summary>
    [Fact]
    public void A_landing_reports_one_collision_with_the_other_side_an_upward_normal_and_the_impact()
    {
        ContactLog boxLog = null!;
        ContactLog floorLog = null!;
        using var host = Run(() =>
        {
            floorLog = Floor().AddComponent<ContactLog>();
            boxLog = Box("box", new Vector3(0f, 2f, 0f), mass: 3f).gameObject.AddComponent<ContactLog>();
        });
        host.Seconds(2);
        Assert.Equal(new[] { "hit floor" }, boxLog.lines);
        Assert.Equal(new[] { "hit box" }, floorLog.lines);
        Assert.Equal(1f, boxLog.lastNormal.Y, 0.01f);
        Assert.Equal(-1f, floorLog.lastNormal.Y, 0.01f);
        // Falling 1.5 m: about 5.4 m/s, so 3 kg lands with roughly 16 N·s.
        Assert.InRange(boxLog.lastImpulse, 10f, 20f);
        Assert.InRange(boxLog.lastHit!.relativeVelocity.Length(), 4.5f, 6f);
    }

    /// <summary>
    /// The volume has no rigid body. In the false case the truck has none either, so the contact
    /// must be found between two bare colliders when only a transform is written.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prop_moved_by_code_or_a_kinematic_body_sets_off_a_standing_volume_once(bool kinematicBody)
    {
        GameObject truck = null!;
        ContactLog volumeLog = null!;
        using var host = Run(() =>
        {
            volumeLog = Volume("barrels").AddComponent<ContactLog>();
            truck = new GameObject("Truck");
            truck.transform.position = new Vector3(-4f, 0f, 0f);
            // Three shapes, one collider: still one enter and one exit.
            truck.AddComponent<CapsuleCollider>().direction = 0;
            if (kinematicBody) truck.AddComponent<Rigidbody>().isKinematic = true;
        });
        var body = truck.GetComponent<Rigidbody>();
        for (var i = 0; i < 80; i++)
        {
            // Eighty steps of 0.1 carry the truck from x = -4 to x = 4, right through the volume.
            // The next target is read from the transform, so a MovePosition has to be visible
            // there after the frame, or steps would be lost and the final position check would
            // fail.
            var next = truck.transform.position + new Vector3(0.1f, 0f, 0f);
            if (body is null) truck.transform.position = next;
            else body.MovePosition(next);
            host.Frame();
        }
        Assert.Equal(new[] { "enter Truck", "exit Truck" }, volumeLog.lines);
        Assert.Equal(4f, truck.transform.position.X, 0.01f);
    }

    /// <summary>
    /// The ball starts inside the star, so the enter comes without any movement. The star is
    /// destroyed from within the contact callback, and the following frames must run on without it.
    /// </summary>
    [Fact]
    public void A_callback_may_destroy_the_object_it_hit()
    {
        GameObject? star = null;
        using var host = Run(() =>
        {
            star = Volume("star");
            Ball("ball", new Vector3(0f, 0f, 0f)).gameObject.AddComponent<DestroyOnEnter>();
        });
        host.Frames(3);
        Assert.False(star!.exists);
    }

    private sealed class DestroyOnEnter : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => Destroy(other.gameObject);
    }

    [Fact]
    public void A_trigger_sliding_along_many_ground_segments_enters_once_stops_nothing_and_allocates_nothing()
    {
        Rigidbody volume = null!;
        ContactLog log = null!;
        using var host = Run(() =>
        {
            var points = new Vector2[200];
            // The points run from x = -10 to x = 89.5 at y = 0. The trigger's box, 0.4 high and
            // centred at y = 0.1, reaches down to -0.1 and so overlaps the line the whole way.
            for (var i = 0; i < points.Length; i++) points[i] = new Vector2(-10f + i * 0.5f, 0f);
            new GameObject("ground").AddComponent<TerrainCollider>().points = points;
            volume = Box("volume", new Vector3(0f, 0.1f, 0f), size: 0.4f);
            volume.GetComponent<Collider>()!.isTrigger = true;
            volume.useGravity = false;
            log = volume.gameObject.AddComponent<ContactLog>();
        });
        // The velocity is set again before each frame, so the distance expected at the end is
        // simply 3 × frames × 0.02.
        host.beforeFrame = _ => volume.velocity = new Vector3(3f, 0f, 0f);
        var frames = 50;
        host.Frames(frames);
        // The first 50 frames warm the code up before measuring. The frame count grows inside the
        // measured action, so the expected position stays right however often that action is run.
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            host.Frames(500);
            frames += 500;
        }));
        Assert.Equal(["enter ground"], log.lines);
        Assert.Equal(3f * frames * Step, volume.position.X, 0.05f);
        Assert.Equal(0.1f, volume.position.Y, 0.001f);
    }

    [Fact]
    public void A_fresh_world_meets_a_hundred_ground_segments_at_once_without_allocating()
    {
        Rigidbody plank = null!;
        using var host = Run(() =>
        {
            Terrain("patch", -200f, 5);
            Terrain("long ground", -50f, 200);
            plank = Box("plank", new Vector3(0f, 30f, 0f));
            plank.transform.localScale = new Vector3(60f, 0.2f, 1f);
            plank.useGravity = false;
        });
        // Hovering just within reach of the ground's shapes: contacts are made, none touches.
        plank.position = new Vector3(-200f, 0.15f, 0f);
        // Here the plank lies over the five-segment patch only, which runs the contact code once
        // on a small scale. The jump to x = 0 then puts its 60 units over 120 segments of the long
        // ground in a single step.
        host.Frames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        plank.position = new Vector3(0f, 0.15f, 0f);
        host.Frames(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_kinematic_trigger_gliding_over_the_ground_enters_it_once_and_allocates_nothing_on_ground_it_has_crossed()
    {
        Rigidbody cart = null!;
        ContactLog log = null!;
        using var host = Run(() =>
        {
            Terrain("ground", -10f, 40);
            cart = Box("cart", new Vector3(-5f, 0.1f, 0f), size: 0.4f);
            cart.isKinematic = true;
            cart.GetComponent<Collider>()!.isTrigger = true;
            log = cart.gameObject.AddComponent<ContactLog>();
        });
        void Glide(float dx)
        {
            for (var i = 0; i < 50; i++)
            {
                cart.MovePosition(cart.position + new Vector3(dx, 0f, 0f));
                host.Frame();
            }
        }
        // The first glide goes from x = -5 to x = 5 and may allocate; the way back covers the same
        // ground and may not. The cart stays over the ground, which spans -10 to 10, so no exit is
        // expected.
        Glide(0.2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Glide(-0.2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["enter ground"], log.lines);
    }

    private static void Terrain(string name, float fromX, int segments)
    {
        // One more point than segments, since neighbouring segments share a point. With 40
        // segments of 0.5 from x = -10 the ground ends at x = 10.
        var points = new Vector2[segments + 1];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(fromX + i * 0.5f, 0f);
        new GameObject(name).AddComponent<TerrainCollider>().points = points;
    }
}
