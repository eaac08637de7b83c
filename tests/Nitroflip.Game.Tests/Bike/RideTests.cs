/*
 * Rides a bike over small fixture courses on real physics and checks where it ends up, how it
 * turns and what the static counters on Motorcycle_Controller hold. Each test starts a
 * RideFixture, sets the bike's button flags directly, advances the host by frames, seconds or
 * until a condition holds, and then asserts. The crash flags, flip counts and score are static, so
 * they are read before the fixture is disposed, which calls ProcessState.Reset. OffTheKicker holds
 * the run-up shared by the flip tests.
 */
using System.Numerics;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Tests.Bike;

/// <summary>The bike ridden on real colliders: each variant must drive, climb, flip, jump and crash like a bike.</summary>
public class RideTests
{
    public static TheoryData<int> Variants()
    {
        var all = new TheoryData<int>();
        // The indices run from 0 to BikeVariants.Count - 1, so a variant added there joins the
        // theories below without an edit here.
        for (var i = 0; i < BikeVariants.Count; i++) all.Add(i);
        return all;
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Five_seconds_of_throttle_on_flat_ground_go_far_and_stay_upright(int variant)
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 400f), variant: variant);
        var steepest = 0f;
        f.bike.isAccBtn = true;
        // At the fixture's default step of 1/60 s, 300 frames make the five seconds. Stepping one
        // frame at a time catches the worst tilt of the ride, which a check at the end would miss.
        // Tilt makes 350° count as 10°.
        for (var i = 0; i < 300; i++)
        {
            f.host.Frame();
            steepest = MathF.Max(steepest, Tilt(f.angleZ));
        }
        Assert.True(f.position.X > 35f, $"covered {f.position.X:0.0} m");
        Assert.True(steepest < 15f, $"tilted up to {steepest:0.0}°");
        Assert.False(Motorcycle_Controller.crash);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void It_climbs_a_thirty_degree_slope(int variant)
    {
        using var f = RideFixture.Start(() => FixtureCourse.Slope(6f, 30f, 15f), variant: variant);
        f.Throttle(5);
        // The slope's upper end: 15 m along 30° from x = 6 gives (6 + 15 × 0.866, 15 × 0.5), about
        // (18.99, 7.5). The bike must be past it on both axes, so stalling on the way up fails.
        var top = new Vector2(6f, 0f) + 15f * new Vector2(MathF.Cos(MathF.PI / 6f), 0.5f);
        Assert.True(f.position.X > top.X && f.position.Y > top.Y, $"got to ({f.position.X:0.0}, {f.position.Y:0.0})");
        Assert.False(Motorcycle_Controller.crash);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Leaning_back_off_the_kicker_makes_a_counted_back_flip(int variant)
    {
        using var f = OffTheKicker(variant, lean: b => b.isLeftBtn = true, done: _ => Motorcycle_Controller.bFlip > 0);
        Assert.Equal(1, Motorcycle_Controller.bFlip);
        Assert.Equal(100, Motorcycle_Controller.score);
        Assert.Equal(0.5f, f.gauge.fillAmount);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Leaning_forward_off_the_kicker_makes_a_counted_front_flip(int variant)
    {
        using var f = OffTheKicker(variant, lean: b => b.isRightBtn = true, done: _ => Motorcycle_Controller.fFlip > 0);
        Assert.Equal(1, Motorcycle_Controller.fFlip);
        Assert.Equal(150, Motorcycle_Controller.score);
    }

    [Fact]
    public void A_back_flip_caught_with_a_counter_lean_lands_and_rides_on()
    {
        // Leaning back raises the Z angle, so at 250° the bike still has 110° to turn before it is
        // level again. The counter lean starts there, with the flip already registered.
        using var f = OffTheKicker(0, lean: b => b.isLeftBtn = true, done: k => k.bike.flip && k.angleZ > 250f);
        f.bike.isLeftBtn = false;
        f.bike.isRightBtn = true;
        // The counter lean is held only until the backward spin has nearly stopped; holding it on
        // would keep pushing the bike the other way.
        f.host.Until(() => f.body.angularVelocity.Z < 0.5f, 2);
        f.bike.isRightBtn = false;
        f.bike.isAccBtn = true;
        f.host.Seconds(3);
        Assert.Equal(1, Motorcycle_Controller.bFlip);
        Assert.False(Motorcycle_Controller.crash, $"crashed near x {f.position.X:0.0}");
        Assert.True(Tilt(f.angleZ) < 20f);
    }

    [Fact]
    public void A_jump_at_the_edge_clears_a_small_gap()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Gap(12f, 2.5f));
        f.bike.isAccBtn = true;
        f.host.Until(() => f.bike.rearWheel!.position.X > 11.2f, 10);
        f.bike.isJump = true;
        f.host.Seconds(3);
        Assert.True(f.position.X > 18f && f.position.Y > 0.3f, $"ended at ({f.position.X:0.0}, {f.position.Y:0.0})");
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void Riding_into_a_wall_crashes_and_throws_the_rider_off()
    {
        using var f = RideFixture.Start(() =>
        {
            FixtureCourse.Flat(-20f, 60f);
            FixtureCourse.Wall(12f, 3f);
        });
        f.bike.isAccBtn = true;
        f.host.Until(() => Motorcycle_Controller.crashed, 6);
        Assert.Same(f.bike.leftHand!.transform, f.follow.target);
        var torso = f.bike.hips!.transform;
        var head = torso.parent!.Find("head")!;
        var highest = 0f;
        // Ninety frames cover 1.5 s of throw and fall. The head's peak has to be gathered frame by
        // frame, because the rider is lying down by the end.
        for (var i = 0; i < 90; i++)
        {
            f.host.Frame();
            highest = MathF.Max(highest, head.position.Y);
        }
        Assert.True(highest > 1.9f, "the rider is thrown up over the bar");
        Assert.True(torso.position.Y < 0.6f, "and ends lying on the ground");
        Assert.True(f.position.X < 12f, "the wall stops the bike");
    }

    [Fact]
    public void Landing_upside_down_is_a_crash()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), new Vector3(0f, 3f, 0f));
        // Turning the root takes everything below it over together. It happens after the fixture's
        // first frame, while the bike is still high above the ground.
        f.body.transform.root.rotation = Engine.Core.Rotation.Euler(0f, 0f, 180f);
        f.host.Seconds(2);
        Assert.True(Motorcycle_Controller.crashed);
    }

    /// <summary>Rides at the kicker and, once airborne past its lip, leans until <paramref name="done"/>.</summary>
    private static RideFixture OffTheKicker(int variant, Action<Motorcycle_Controller> lean, Func<RideFixture, bool> done)
    {
        var f = RideFixture.Start(() => FixtureCourse.Kicker(14f, 30f, 2.5f), variant: variant);
        f.bike.isAccBtn = true;
        // Both conditions matter: inAir alone would also accept a hop during the run-up, and the
        // position alone would accept a bike still on its wheels.
        f.host.Until(() => f.bike.inAir && f.position.X > 18f, 8);
        f.bike.isAccBtn = false;
        lean(f.bike);
        // A crash also ends the wait, so a failed flip reaches the caller's asserts with its
        // counts as they stand. The caller owns the returned fixture and disposes it.
        f.host.Until(() => done(f) || Motorcycle_Controller.crash, 4);
        return f;
    }

    /// <summary>How far the frame is turned from level, either way, in degrees.</summary>
    private static float Tilt(float angleZ) => MathF.Min(angleZ, 360f - angleZ);
}
