/*
 * Checks the bike's ground probe and its jumps over different surfaces, frame rates and trigger
 * volumes. A jump is requested either by setting isJump, which adds an impulse on each physics
 * step until the request clears itself, or by tapping Space, which gives a single impulse. Tests
 * let the bike settle first and then read its flags, its height or the jumpImpulses count.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Input;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Tests.Bike;

public class GroundAndJumpTests
{
    [Theory]
    [InlineData("Ground", true, false)]
    [InlineData("Untagged", false, false)]
    [InlineData(null, false, true)]
    public void The_ground_probe_tells_ground_other_surfaces_and_air_apart(string? surfaceTag, bool onGround, bool inAir)
    {
        using var f = RideFixture.Start(() =>
        {
            // With no surface the bike just falls, the one case where inAir is true; on an
            // untagged surface both flags stay false.
            if (surfaceTag is not null) FixtureCourse.Flat(-20f, 20f, 0f, surfaceTag);
        });
        f.host.Seconds(0.5);
        Assert.Equal(onGround, f.bike.onGround);
        Assert.Equal(inAir, f.bike.inAir);
    }

    [Fact]
    public void A_surface_not_tagged_ground_gives_no_jump()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f, 0f, "Untagged"));
        f.host.Seconds(1);
        f.bike.isJump = true;
        f.host.Seconds(0.1);
        Assert.True(f.body.velocity.Y < 0.5f);
    }

    [Fact]
    public void Every_step_adds_an_impulse_while_the_jump_request_stays_set_so_the_button_outjumps_one_key_press()
    {
        // Returns how far the bike rises above its resting height within 60 frames, or 1.2
        // seconds. Each call builds its own fixture, so the two runs cannot affect each other.
        float Peak(Action<RideFixture> press)
        {
            using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), frameSeconds: 0.02f);
            f.host.Seconds(1);
            var rest = f.position.Y;
            press(f);
            var peak = rest;
            for (var i = 0; i < 60; i++)
            {
                f.host.Frame();
                // Only the key run has something to release; the isJump run is left to clear its
                // own request, as checked after the loop.
                if (i == 0) f.host.Release(KeyCode.Space);
                peak = MathF.Max(peak, f.position.Y);
            }
            Assert.False(f.bike.isJump);
            return peak - rest;
        }

        var button = Peak(f => f.bike.isJump = true);
        var key = Peak(f => f.host.Press(KeyCode.Space));
        Assert.InRange(key, 0.01f, 0.2f);
        Assert.True(button > 0.3f, $"the held request lifts the bike well clear ({button:0.00} m)");
        Assert.True(button > 3f * key);
    }

    [Fact]
    public void The_jump_request_clears_a_tenth_of_a_second_after_the_impulse()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), frameSeconds: 0.02f);
        f.host.Seconds(1);
        f.bike.isJump = true;
        // Four frames are 0.08 seconds and seven are 0.14, so the two checks sit on either side of
        // the tenth of a second.
        f.host.Frames(4);
        Assert.True(f.bike.isJump);
        f.host.Frames(3);
        Assert.False(f.bike.isJump);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Each_tap_of_the_jump_key_gives_exactly_one_jump_at_any_frame_rate(int framesPerSecond)
    {
        // Physics steps take 0.02 seconds. A frame at 30 fps can hold two steps and one at 144 fps
        // none, yet a tap must neither double nor vanish.
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), frameSeconds: 1f / framesPerSecond);
        f.host.Seconds(1);
        // Each tap comes one frame later than the one before, so taps meet the physics steps at every phase.
        for (var tap = 0; tap < 6; tap++)
        {
            f.host.Frames(tap);
            Assert.True(f.bike.onGround, $"tap {tap + 1}: the bike is not on the ground to jump from");
            // The counter runs on across taps, so the check compares the difference.
            var before = f.bike.jumpImpulses;
            f.host.Press(KeyCode.Space).Frame().Release(KeyCode.Space);
            // A second gives the bike time to land before the next tap.
            f.host.Seconds(1);
            Assert.True(before + 1 == f.bike.jumpImpulses, $"tap {tap + 1} at {framesPerSecond} fps gave {f.bike.jumpImpulses - before} jumps");
        }
    }

    [Theory]
    [InlineData("Finish", 0.02f, 0.06f)]
    [InlineData("fan", -0.5f, 3f)]
    public void A_trigger_volume_over_the_track_never_takes_the_ground_away_from_the_wheel(string tag, float bottom, float top)
    {
        using var f = RideFixture.Start(() =>
        {
            FixtureCourse.Flat(-20f, 20f);
            var volume = new GameObject("volume") { tag = tag };
            // Centres the box between bottom and top. The Finish row is a slab 0.04 thick just
            // above the ground; the fan row reaches from below the surface to 3 m up.
            volume.transform.position = new Vector3(0f, (bottom + top) * 0.5f, 0f);
            var box = volume.AddComponent<BoxCollider>();
            box.size = new Vector3(20f, top - bottom, 4f);
            box.isTrigger = true;
        });
        f.host.Seconds(0.5);
        Assert.True(f.bike.onGround);
        Assert.False(f.bike.inAir);
        var before = f.bike.jumpImpulses;
        f.host.Press(KeyCode.Space).Frame().Release(KeyCode.Space).Frames(3);
        Assert.Equal(before + 1, f.bike.jumpImpulses);
    }
}
