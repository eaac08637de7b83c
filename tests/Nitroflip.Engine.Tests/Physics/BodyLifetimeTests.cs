/*
 * Checks what happens to bodies and shapes when they are added, removed, moved by code or torn
 * down during play. Each test builds its scene in the callback given to Run, then steps the host
 * and reads positions back. Objects are captured from the callback, so they can be used only once
 * Run has returned.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;

namespace Nitroflip.Engine.Tests.Physics;

public class BodyLifetimeTests
{
    [Fact]
    public void A_rigid_body_added_in_play_carries_the_shapes_below_it_and_removing_it_leaves_them_where_they_are()
    {
        GameObject holder = null!;
        BoxCollider seat = null!;
        using var host = Run(() =>
        {
            Floor();
            holder = new GameObject("holder");
            holder.transform.position = new Vector3(0f, 3f, 0f);
            var child = new GameObject("seat");
            child.transform.SetParent(holder.transform, false);
            seat = child.AddComponent<BoxCollider>();
        });
        host.Seconds(0.5);
        // Without a Rigidbody the collider is standing geometry, so gravity leaves the holder
        // exactly at 3.
        Assert.Equal(3f, holder.transform.position.Y);
        Assert.Null(seat.attachedRigidbody);

        var rb = holder.AddComponent<Rigidbody>();
        Assert.Same(rb, seat.attachedRigidbody);
        host.Seconds(0.3);
        Assert.True(holder.transform.position.Y < 2.8f, "falls once it has a body");

        EngineObject.Destroy(rb);
        // A frame passes before the height is noted, so the removal has taken effect and the later
        // comparison starts from a settled position.
        host.Frame();
        var dropped = holder.transform.position.Y;
        host.Seconds(0.5);
        Assert.Null(seat.attachedRigidbody);
        Assert.Equal(dropped, holder.transform.position.Y, 0.05f);
    }

    [Fact]
    public void A_prop_moved_by_code_pushes_a_body_out_of_its_way()
    {
        GameObject pusher = null!;
        Rigidbody ball = null!;
        using var host = Run(() =>
        {
            Floor();
            pusher = new GameObject("pusher");
            pusher.transform.position = new Vector3(-2f, 1f, 0f);
            pusher.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f);
            ball = Ball("ball", new Vector3(0f, 0.5f, 0f));
        });
        host.Seconds(0.2);
        for (var i = 0; i < 50; i++)
        {
            pusher.transform.position += new Vector3(0.05f, 0f, 0f);
            host.Frame();
        }
        // Fifty moves of 0.05 take the pusher's centre from -2 to 0.5. Its front face, half a
        // metre ahead, ends at 1.0, so a ball that was pushed must be beyond that.
        Assert.True(ball.position.X > 1.0f, $"pushed ahead, at {ball.position.X}");
    }

    [Fact]
    public void Frozen_position_holds_a_coordinate_while_the_other_moves()
    {
        Rigidbody box = null!;
        using var host = Run(() => box = Box("box", new Vector3(1f, 5f, 0f)));
        box.constraints = RigidbodyConstraints.FreezePositionY;
        box.velocity = new Vector3(2f, 0f, 0f);
        host.Seconds(1);
        Assert.Equal(5f, box.position.Y, 0.001f);
        // Starting at 1 and moving at 2 m/s for one second gives 3, while gravity can't change the
        // frozen Y.
        Assert.Equal(3f, box.position.X, 0.05f);
    }

    [Fact]
    public void A_reset_runtime_leaves_no_physics_world_behind()
    {
        using (var host = Run(() => Box("box", Vector3.Zero)))
        {
            host.Frame();
            Assert.Equal(1, Runtime.Find<PhysicsSystem>()!.bodyCount);
        }
        // The lookup comes after the using block, because disposing the host is what resets the
        // runtime.
        Assert.Null(Runtime.Find<PhysicsSystem>());
    }
}
