/*
 * Checks how long nitro burns, what it does to the rear wheel's limit and the bike's speed, and
 * that the brake overrides it. Tests set isNos directly on a bike from Bike(), where one frame is
 * one physics step, so counted frames are burn steps. NOS holds NitroStrength during the burn and
 * is back at 1 one frame after isNos clears.
 */
using System.Numerics;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Tests.Bike;

public class NitroTests
{
    private const float Step = 0.02f;

    /// <summary>A bike on flat ground, one physics step per frame.</summary>
    private static RideFixture Bike() => RideFixture.Start(() => FixtureCourse.Flat(-20f, 400f), frameSeconds: Step);

    [Fact]
    public void A_full_gauge_burns_for_three_seconds_then_the_wheel_limit_returns_to_speed()
    {
        using var f = Bike();
        f.gauge.fillAmount = 1f;
        f.bike.isNos = true;
        f.host.Frame();
        Assert.Equal(Motorcycle_Controller.NitroStrength, Motorcycle_Controller.NOS);
        Assert.Equal(85f, f.bike.rearWheel!.maxAngularVelocity);
        Assert.True(f.bike.Particle1!.activeSelf);
        // Starts at 1 because the frame above already burned a step.
        var steps = 1;
        // The cap of 400 ends the loop if the request never clears; the range check then fails.
        while (f.bike.isNos && steps < 400)
        {
            f.host.Frame();
            steps++;
        }
        // Three seconds at 0.02 are 150 steps, with one step of slack either way.
        Assert.InRange(steps, 149, 151);
        Assert.Equal(f.bike.speed, f.bike.rearWheel.maxAngularVelocity);
        f.host.Frame();
        Assert.Equal(1f, Motorcycle_Controller.NOS);
        Assert.False(f.bike.Particle1.activeSelf);
    }

    [Fact]
    public void Nitro_from_an_empty_gauge_burns_for_exactly_one_step()
    {
        using var f = Bike();
        // The request is not refused: it gets one step at full strength before it clears.
        f.gauge.fillAmount = 0f;
        f.bike.isNos = true;
        f.host.Frame();
        Assert.False(f.bike.isNos);
        Assert.Equal(Motorcycle_Controller.NitroStrength, Motorcycle_Controller.NOS);
        Assert.True(f.bike.Particle1!.activeSelf);
        f.host.Frame();
        Assert.Equal(1f, Motorcycle_Controller.NOS);
        Assert.False(f.bike.Particle1.activeSelf);
    }

    [Fact]
    public void Nitro_makes_the_bike_faster_than_throttle_alone()
    {
        float Distance(bool nitro)
        {
            using var f = Bike();
            // The gauge is full in both runs, so isNos is the only difference between them.
            f.gauge.fillAmount = 1f;
            f.bike.isAccBtn = true;
            f.bike.isNos = nitro;
            f.host.Seconds(3);
            return f.position.X;
        }
        Assert.True(Distance(nitro: true) > Distance(nitro: false) + 3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Brake_locks_the_rear_wheel_even_under_throttle(bool nitro)
    {
        using var f = Bike();
        f.gauge.fillAmount = 1f;
        f.bike.isAccBtn = true;
        f.host.Seconds(1.5);
        // Taken at full roll, as the speed that the locked wheel has to bring down.
        var rolling = f.body.velocity.X;
        f.bike.isBrakeBtn = true;
        f.bike.isNos = nitro;
        f.host.Seconds(0.5);
        // Tests the single Z-rotation bit, since other constraints may be set as well.
        Assert.True((f.bike.rearWheel!.constraints & Engine.Physics.RigidbodyConstraints.FreezeRotationZ) != 0);
        Assert.Equal(0f, f.bike.rearWheel.angularVelocity.Z, 0.001f);
        Assert.True(f.body.velocity.X < rolling, "a locked wheel slows the bike");
        f.bike.isBrakeBtn = false;
        // The frame resolves the flags after that frame's step, so the release reaches the second step.
        f.host.Frames(2);
        Assert.True((f.bike.rearWheel.constraints & Engine.Physics.RigidbodyConstraints.FreezeRotationZ) == 0);
    }
}
