/*
 * Exercises hinge and spring joints by building small jointed rigs, stepping them for a set time
 * and comparing positions, angles or speeds with values worked out from the set-up. Several tests
 * share the Pendulum rig, which has to be built inside the action given to Run so that its objects
 * belong to the loaded scene. The rest cover a frozen wheel on a turning frame, a sprung rider on
 * a kinematic seat, and joints that must survive copying or a change of parent.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;

namespace Nitroflip.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A heavy box hanging by a hinge from a light one that is itself pinned to the world.</summary>
    private static (Rigidbody top, Rigidbody weight, HingeJoint hinge) Pendulum()
    {
        var top = Box("top", new Vector3(0f, 5f, 0f), size: 0.5f);
        var pin = top.gameObject.AddComponent<HingeJoint>();
        // With no connected body the hinge holds to the world, and a zero anchor puts the pivot at
        // the top box's own centre, (0, 5, 0).
        pin.anchor = Vector3.Zero;
        var weight = Box("weight", new Vector3(0f, 4f, 0f), size: 0.5f, mass: 50f);
        var hinge = weight.gameObject.AddComponent<HingeJoint>();
        // The weight's centre is at y = 4, so an anchor 1 m up meets the top box's centre at y = 5
        // and the joint starts without strain.
        hinge.anchor = new Vector3(0f, 1f, 0f);
        hinge.connectedBody = top;
        return (top, weight, hinge);
    }

    [Fact]
    public void A_hinge_holds_two_bodies_together_under_load_and_a_destroyed_one_lets_go()
    {
        Rigidbody weight = null!;
        HingeJoint hinge = null!;
        using var host = Run(() => (_, weight, hinge) = Pendulum());
        // An impulse of 200 on 50 kg gives about 4 m/s, enough to rise some 0.8 m. The weight
        // therefore swings hard but stays below the height of the pin.
        weight.AddForce(new Vector3(200f, 0f, 0f), ForceMode.Impulse);
        host.Seconds(3);
        // The pin's world point is the centre of the swing, so the distance to it must stay at the
        // 1 m anchor length whatever the angle is when the time runs out.
        var fromPin = weight.position - new Vector3(0f, 5f, 0f);
        Assert.Equal(1f, fromPin.Length(), 0.05f);
        // The weight's anchor, 1 m above it, sits on the top body's centre.
        Assert.Equal(Vector3.Zero, hinge.connectedAnchor, new Vec3Near(0.001f));

        EngineObject.Destroy(hinge);
        host.Seconds(1);
        // One second of free fall covers about 4.9 m, more than the 4 m between the hanging height
        // and zero.
        Assert.True(weight.position.Y < 0f, "falls once the hinge is gone");
    }

    [Theory]
    [InlineData(200f, true)]
    [InlineData(5000f, false)]
    public void A_hinge_pulled_harder_than_its_break_force_breaks_and_goes(float breakForce, bool breaks)
    {
        HingeJoint hinge = null!;
        using var host = Run(() =>
        {
            (_, _, hinge) = Pendulum();
            // Set during the build, so the limit is in force from the first physics step that
            // loads the hinge.
            hinge.breakForce = breakForce;
        });
        // 50 kg hangs with about 490 N.
        host.Seconds(0.5);
        // The two rows bracket the hanging load: 200 lies below it and 5000 well above. A break
        // shows as the component ceasing to exist, hence the negation.
        Assert.Equal(breaks, !hinge.exists);
    }

    [Fact]
    public void Hinge_limits_stop_the_turn_and_a_motor_drives_it()
    {
        Rigidbody weight = null!;
        HingeJoint hinge = null!;
        using var host = Run(() => (_, weight, hinge) = Pendulum());
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -10f, max = 10f };
        // About 10 m/s on a 1 m arm is some 11 degrees in a single 0.02 s step, so without the
        // limits the weight would be past the stop almost at once.
        weight.AddForce(new Vector3(500f, 0f, 0f), ForceMode.Impulse);
        host.Seconds(0.5);
        // The solver lets a hard swing run a couple of degrees past the stop before pushing it back.
        Assert.InRange(hinge.angle, -13f, 13f);

        // The limits must go first: 90 degrees a second for half a second is a turn of about 45
        // degrees, which a 10 degree stop would cut short.
        hinge.useLimits = false;
        hinge.useMotor = true;
        // Gravity on 50 kg at 1 m resists with at most about 490 Nm, so this motor force is ample
        // to hold the target speed.
        hinge.motor = new JointMotor { targetVelocity = 90f, force = 10_000f };
        host.Seconds(0.5);
        Assert.Equal(90f, hinge.velocity, 5f);
    }

    [Fact]
    public void A_frozen_wheel_keeps_its_world_angle_while_the_hinge_turns_the_frame()
    {
        Rigidbody frame = null!;
        Rigidbody wheel = null!;
        using var host = Run(() =>
        {
            frame = Box("frame", new Vector3(0f, 0f, 0f));
            frame.useGravity = false;
            wheel = Ball("wheel", new Vector3(1f, 0f, 0f));
            wheel.useGravity = false;
            var axle = wheel.gameObject.AddComponent<HingeJoint>();
            axle.connectedBody = frame;
        });
        // Freezing fixes the wheel's angle against the world, not against the frame, so the hinge
        // has to let the frame turn around it.
        wheel.constraints = RigidbodyConstraints.FreezeRotationZ;
        frame.angularVelocity = new Vector3(0f, 0f, 2f);
        host.Seconds(1);
        Assert.True(frame.transform.eulerAngles.Z > 10f, "the frame turns");
        Assert.Equal(0f, wheel.transform.eulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_spring_joint_pulls_its_anchor_to_the_moving_target_and_settles()
    {
        Rigidbody seat = null!;
        ConfigurableJoint hips = null!;
        using var host = Run(() =>
        {
            seat = Box("seat", Vector3.Zero, mass: 100f);
            // A kinematic seat is not pushed by the spring's reaction, so the rider's expected
            // position can be given in world coordinates.
            seat.isKinematic = true;
            var rider = Box("rider", new Vector3(0f, 1f, 0f), size: 0.3f, mass: 10f);
            rider.constraints = RigidbodyConstraints.FreezeRotationZ;
            hips = rider.gameObject.AddComponent<ConfigurableJoint>();
            hips.connectedBody = seat;
            // The rider weighs about 98 N, so this spring sags by 98 / 20,000, roughly 0.005 m,
            // which is inside the 0.02 m tolerance used below. The damper lets the swing die out
            // well within the second allowed.
            hips.positionSpring = 20_000f;
            hips.positionDamper = 500f;
        });
        var rider = hips.GetComponent<Rigidbody>()!;
        host.Seconds(1);
        Assert.Equal(new Vector3(0f, 1f, 0f), rider.position, new Vec3Near(0.02f));
        // The target is an offset from where the joint was made: x = -0.4 moves the rider from (0,
        // 1, 0) to (-0.4, 1, 0), with the seat left where it is.
        hips.targetPosition = new Vector3(-0.4f, 0f, 0f);
        host.Seconds(1);
        Assert.Equal(new Vector3(-0.4f, 1f, 0f), rider.position, new Vec3Near(0.02f));
        Assert.True(rider.velocity.Length() < 0.05f, "settled, not ringing");
    }

    [Fact]
    public void A_copy_of_a_jointed_rig_is_held_by_its_own_joints_where_it_was_placed()
    {
        GameObject rig = null!;
        using var host = Run(() =>
        {
            rig = new GameObject("rig");
            var (top, weight, _) = Pendulum();
            top.transform.SetParent(rig.transform);
            weight.transform.SetParent(rig.transform);
        });
        var copy = EngineObject.Instantiate(rig, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        var copiedHinge = copy.transform.Find("weight")!.GetComponent<HingeJoint>()!;
        // The copied hinge must refer to the top box inside the copy. A reference kept to the
        // original would tie the two rigs together.
        Assert.Same(copy.transform.Find("top")!.GetComponent<Rigidbody>(), copiedHinge.connectedBody);
        host.Seconds(1);
        var copiedWeight = copiedHinge.GetComponent<Rigidbody>()!;
        // The copied pin has to hold at x = 10. Were it still anchored at the original's world
        // point, the weight would be dragged back towards x = 0.
        Assert.Equal(new Vector3(10f, 4f, 0f), copiedWeight.position, new Vec3Near(0.05f));
        Assert.Equal(new Vector3(0f, 4f, 0f), rig.transform.Find("weight")!.position, new Vec3Near(0.05f));
    }

    [Fact]
    public void A_limited_body_turned_below_zero_keeps_still_when_its_parent_changes()
    {
        Rigidbody weight = null!;
        HingeJoint hinge = null!;
        GameObject rig = null!;
        using var host = Run(() =>
        {
            rig = new GameObject("rig");
            weight = Box("weight", new Vector3(0f, 4f, 0f), size: 0.5f, mass: 5f);
            hinge = weight.gameObject.AddComponent<HingeJoint>();
            hinge.anchor = new Vector3(0f, 1f, 0f);
            weight.transform.SetParent(rig.transform);
        });
        // Held against a stop a few degrees clockwise, so the weight's angle is just under zero.
        hinge.useLimits = true;
        hinge.limits = new JointLimits { min = -6f, max = -3f };
        host.Seconds(1);
        var before = weight.position;
        rig.transform.SetParent(new GameObject("holder").transform, true);
        host.Seconds(0.5);
        // At 3 degrees on a 1 m arm the weight hangs about 0.05 m to the side, five times the
        // tolerance. Losing the stop, or reading the small negative angle as one near 360, would
        // therefore show as movement.
        Assert.Equal(before, weight.position, new Vec3Near(0.01f));
    }
}
