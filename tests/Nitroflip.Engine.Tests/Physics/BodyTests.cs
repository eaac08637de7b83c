/*
 * Checks how a Rigidbody moves, turns, collides and follows its object, for the most part with one
 * body in a small scene. Run builds the scene, the test sets forces or limits on the body, and the
 * host steps the simulation before the result is read. The physics is two-dimensional, so depth
 * and out-of-plane tilt belong to the transform alone. Tests that measure velocity or spin turn
 * gravity off so that it can't blur the numbers.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using static Nitroflip.Engine.Tests.Physics.PhysicsScene;

namespace Nitroflip.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_falling_box_comes_to_rest_on_the_floor_keeping_its_depth_and_tilt()
    {
        Rigidbody box = null!;
        using var host = Run(() =>
        {
            Floor();
            box = Box("box", new Vector3(0f, 3f, 4f));
            // Tilts about X and Y lie outside the simulated plane. The solver knows only the angle
            // about Z, so writing a pose back must preserve the other two.
            box.transform.rotation = Rotation.Euler(10f, 20f, 0f);
        });
        host.Seconds(0.3);
        Assert.True(box.transform.position.Y < 2.7f, "falls under gravity");
        host.Seconds(2);
        Assert.Equal(0.5f, box.transform.position.Y, 0.05f);
        // This comparison has no tolerance: depth is not simulated and must come back exactly as
        // it was set.
        Assert.Equal(4f, box.transform.position.Z);
        var euler = box.transform.eulerAngles;
        Assert.Equal(10f, euler.X, 0.01f);
        Assert.Equal(20f, euler.Y, 0.01f);
    }

    [Fact]
    public void Moving_the_object_by_code_places_the_body_there()
    {
        Rigidbody box = null!;
        using var host = Run(() =>
        {
            Floor();
            box = Box("box", new Vector3(0f, 0.5f, 0f));
        });
        host.Seconds(0.5);
        box.transform.position = new Vector3(5f, 3f, 0f);
        box.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        // The transform was changed directly, and the body takes over the new pose when the next
        // frame runs.
        host.Frame();
        Assert.Equal(5f, box.position.X, 0.01f);
        // The body is placed at 3 and then takes one step of gravity, falling about 0.004 m at
        // 0.02 s. It must be a little below 3, which shows that it is simulated from the new
        // place.
        Assert.True(box.position.Y is > 2.9f and < 3f);
        Assert.Equal(90f, box.transform.eulerAngles.Z, 0.5f);
    }

    [Fact]
    public void A_body_on_an_inactive_object_stays_where_it_is_until_activated()
    {
        Rigidbody box = null!;
        using var host = Run(() => box = Box("box", new Vector3(0f, 10f, 0f)));
        box.gameObject.SetActive(false);
        host.Seconds(1);
        // No tolerance here: a body on an inactive object is not stepped at all, so a second of
        // gravity leaves no trace.
        Assert.Equal(10f, box.position.Y);
        box.gameObject.SetActive(true);
        host.Seconds(0.5);
        Assert.True(box.transform.position.Y < 9f);
    }

    [Fact]
    public void Angular_velocity_is_clamped_to_the_maximum_after_each_step_and_can_be_raised()
    {
        Rigidbody wheel = null!;
        using var host = Run(() => wheel = Ball("wheel", Vector3.Zero));
        wheel.useGravity = false;
        // The impulse is far larger than needed, so the spin that remains is the limit itself and
        // not the result of the torque.
        wheel.AddTorque(new Vector3(0f, 0f, 1000f), ForceMode.Impulse);
        host.Frame();
        Assert.Equal(Rigidbody.DefaultMaxAngularVelocity, wheel.angularVelocity.Z, 0.001f);
        wheel.maxAngularVelocity = 60f;
        wheel.AddTorque(new Vector3(0f, 0f, -1000f), ForceMode.Impulse);
        host.Frame();
        // The opposite torque ends at -60, so the limit applies to the size of the spin in both
        // directions, and the new maximum holds from the next step.
        Assert.Equal(-60f, wheel.angularVelocity.Z, 0.001f);
    }

    [Fact]
    public void Frozen_rotation_keeps_the_world_angle_against_torque_until_released()
    {
        Rigidbody wheel = null!;
        using var host = Run(() => wheel = Ball("wheel", Vector3.Zero));
        wheel.useGravity = false;
        // The angle is set before the freeze, so the test shows that the current 30 degrees are
        // held and not an angle of zero.
        wheel.transform.eulerAngles = new Vector3(0f, 0f, 30f);
        wheel.constraints = RigidbodyConstraints.FreezeRotationZ;
        for (var i = 0; i < 10; i++)
        {
            wheel.AddTorque(new Vector3(0f, 0f, 5f), ForceMode.Impulse);
            host.Frame();
        }
        Assert.Equal(30f, wheel.transform.eulerAngles.Z, 0.01f);
        wheel.constraints = RigidbodyConstraints.None;
        // Once released, a much smaller push than those before is enough to turn the wheel by more
        // than a degree in five frames.
        wheel.AddTorque(new Vector3(0f, 0f, 0.5f), ForceMode.Impulse);
        host.Frames(5);
        Assert.True(wheel.transform.eulerAngles.Z > 31f);
    }

    [Fact]
    public void A_piece_held_by_all_constraints_bears_a_load_without_giving_way_and_falls_once_released()
    {
        Rigidbody piece = null!;
        Rigidbody load = null!;
        using var host = Run(() =>
        {
            piece = Box("piece", new Vector3(0f, 2f, 0f), size: 1f, mass: 1f);
            piece.constraints = RigidbodyConstraints.FreezeAll;
            load = Box("load", new Vector3(0f, 4f, 0f), size: 1f, mass: 50f);
        });
        host.Seconds(2);
        Assert.Equal(2f, piece.position.Y, 0.001f);
        // The piece's top is at 2.5 and the load is 1 m tall, so its centre rests at 3. The load
        // is fifty times heavier, which would push the piece down if it were merely a stiff body.
        Assert.Equal(3f, load.position.Y, 0.03f);
        piece.constraints = RigidbodyConstraints.None;
        host.Seconds(0.5);
        // There is no floor in this scene. Half a second of free fall covers about 1.2 m, taking
        // the piece from 2 to about 0.8.
        Assert.True(piece.position.Y < 1f, "falls with its load");
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void Impulses_change_velocity_by_impulse_over_mass_or_directly(ForceMode mode, float expectedSpeed)
    {
        Rigidbody box = null!;
        using var host = Run(() => box = Box("box", Vector3.Zero, mass: 2f));
        box.useGravity = false;
        box.AddForce(new Vector3(4f, 0f, 0f), mode);
        host.Frame();
        // For a mass of 2, an impulse of 4 gives 4 / 2 = 2 m/s, while VelocityChange ignores the
        // mass and gives 4 m/s.
        Assert.Equal(expectedSpeed, box.velocity.X, 0.01f);
    }

    [Fact]
    public void The_mass_set_on_the_body_holds_whatever_the_shapes_size()
    {
        Rigidbody big = null!;
        using var host = Run(() => big = Box("big", Vector3.Zero, size: 3f, mass: 2f));
        big.useGravity = false;
        big.AddForce(new Vector3(2f, 0f, 0f), ForceMode.Impulse);
        big.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.Impulse);
        host.Frame();
        // An impulse of 2 on 2 kg gives 1 m/s. If the mass came from the 3 m square's area, the
        // speed would be much lower.
        Assert.Equal(1f, big.velocity.X, 0.01f);
        // A 3 m square of 2 kg: I = m·(w² + h²)/12 = 3 kg·m².
        Assert.Equal(3f, big.inertia, 0.01f);
        // An angular impulse of 1 divided by the inertia of 3 gives a third of a radian per
        // second.
        Assert.Equal(1f / 3f, big.angularVelocity.Z, 0.01f);
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Discrete, false)]
    [InlineData(CollisionDetectionMode.Continuous, true)]
    public void Only_a_continuous_body_is_caught_by_thin_ground_at_very_high_speed(CollisionDetectionMode mode, bool caught)
    {
        Rigidbody pellet = null!;
        using var host = Run(() =>
        {
            new GameObject("ground").AddComponent<TerrainCollider>().points = [new Vector2(-5f, 0f), new Vector2(5f, 0f)];
            pellet = Ball("pellet", new Vector3(0f, 1f, 0f), radius: 0.1f);
        });
        pellet.collisionDetectionMode = mode;
        // At 90 m/s a step of 0.02 s covers 1.8 m. The pellet starts 1 m above the line, so its
        // first step ends well below it, and a check of end positions alone sees no overlap.
        pellet.velocity = new Vector3(0f, -90f, 0f);
        host.Frames(10);
        // A height above zero means that the line stopped the pellet, and one below means that it
        // passed through.
        Assert.Equal(caught, pellet.position.Y > 0f);
    }

    [Fact]
    public void Bounds_cover_the_shapes_where_the_simulation_has_them()
    {
        BoxCollider plank = null!;
        using var host = Run(() =>
        {
            var go = new GameObject("plank");
            go.transform.position = new Vector3(3f, 4f, 2f);
            go.transform.eulerAngles = new Vector3(0f, 0f, 90f);
            plank = go.AddComponent<BoxCollider>();
            plank.size = new Vector3(2f, 1f, 1f);
        });
        var bounds = plank.bounds;
        // The centre keeps the object's depth of 2, although the size below has no depth because
        // the shapes are flat.
        Assert.Equal(new Vector3(3f, 4f, 2f), bounds.center, new Vec3Near(0.001f));
        // Turned a quarter, the 2 × 1 plank stands 1 wide and 2 tall (plus the solver's thin skin).
        Assert.Equal(new Vector3(1f, 2f, 0f), bounds.size, new Vec3Near(0.05f));
    }
}
