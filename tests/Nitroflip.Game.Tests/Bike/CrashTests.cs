/*
 * Covers what a crash does to bike, rider, camera and score, and which gestures restart the run
 * afterwards. Most tests set the static crash flag and advance a frame so that the controller acts
 * on it and reports crashed; one lets a block hit the rider's head instead. They start from
 * Standing, which gives the bike half a second on flat ground. A respawn destroys the crashed
 * bike, so its replacement is looked up by tag.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Bike;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Tests.Bike;

public class CrashTests
{
    /// <summary>
    /// Passes configure on to RideFixture.Start, then simulates half a second so that tests act on
    /// a settled bike. The caller owns the fixture and disposes it.
    /// </summary>
    private static RideFixture Standing(Action<Motorcycle_Controller>? configure = null)
    {
        var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 40f), configure: configure);
        f.host.Seconds(0.5);
        return f;
    }

    [Fact]
    public void A_crash_frees_the_rider_once_and_points_the_camera_at_the_left_hand()
    {
        using var f = Standing();
        var bike = f.bike;
        // Joints and hand are collected before the crash, since the joints no longer exist after
        // it while the hand becomes the camera's target.
        Joint[] pins = [bike.leftHand!, bike.rightHand!, bike.leftFoot!, bike.rightFoot!, bike.hips!];
        var hand = bike.leftHand!.transform;
        Motorcycle_Controller.crash = true;
        f.host.Frame();
        Assert.True(Motorcycle_Controller.crashed);
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.All(pins, p => Assert.False(p.exists));
        Assert.Same(hand, f.follow.target);
        // With the ignore flag off, the freed rider and the bike can collide.
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.NameToLayer(BikeLayers.Motorcycle), Layers.NameToLayer(BikeLayers.Ragdoll)));

        // Retargeting by hand and running on shows that the crash is handled once: a repeat would
        // aim the camera back at the hand.
        f.follow.target = bike.body!.transform;
        f.host.Frames(3);
        Assert.Same(bike.body.transform, f.follow.target);
    }

    [Fact]
    public void A_crashed_bike_takes_no_input_and_stops_its_dirt()
    {
        using var f = Standing();
        Motorcycle_Controller.crash = true;
        f.host.Frame();
        // The key and the button flag are both set, so neither route may reach the throttle.
        f.host.Press(KeyCode.UpArrow);
        f.bike.isAccBtn = true;
        f.host.Seconds(1);
        Assert.False(f.bike.accelerate);
        // The wheel may still roll a little, so the check allows a small spin either way instead
        // of asking for zero.
        Assert.InRange(f.bike.rearWheel!.angularVelocity.Z, -2f, 2f);
        Assert.False(f.bike.dirt!.isEmitting);
    }

    [Theory]
    [InlineData(false, "Untagged", true)]
    [InlineData(true, "probTriggers", false)]
    public void Something_solid_on_the_riders_head_crashes_and_a_prop_trigger_does_not(bool trigger, string tag, bool crashes)
    {
        using var f = Standing();
        var head = f.bike.hips!.transform.parent!.Find("head")!;
        var block = new GameObject("falling block") { tag = tag };
        // The box is 0.3 high, so its lower face starts 0.05 above the head's origin and 0.2
        // seconds are enough for contact.
        block.transform.position = head.position + new Vector3(0f, 0.2f, 0f);
        var box = block.AddComponent<BoxCollider>();
        box.size = new Vector3(0.3f, 0.3f, 0.3f);
        box.isTrigger = trigger;
        f.host.Seconds(0.2);
        Assert.Equal(crashes, Motorcycle_Controller.crashed);
    }

    /// <summary>
    /// Columns are the case name, whether the bike has crashed, whether a checkpoint is set, the
    /// gesture, and the outcome that the switch in the test below understands.
    /// </summary>
    public static TheoryData<string, bool, bool, Action<RideFixture>, string> Gestures => new()
    {
        { "R before a crash", false, false, f => f.host.Press(KeyCode.R), "nothing" },
        { "two fingers before a crash", false, false, f => TwoFingers(), "nothing" },
        { "C before a crash", false, true, f => f.host.Press(KeyCode.C), "nothing" },
        { "R after a crash", true, false, f => f.host.Press(KeyCode.R), "reload" },
        { "two fingers after a crash", true, false, f => TwoFingers(), "reload" },
        { "C after a crash without a checkpoint", true, false, f => f.host.Press(KeyCode.C), "nothing" },
        { "C after a crash", true, true, f => f.host.Press(KeyCode.C), "respawn" },
        { "a tap after a crash", true, true, f => EngineInput.InputFeed.SetTouches([Finger(0)]), "respawn" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Restart_gestures_work_only_after_a_crash(string why, bool crashed, bool checkpoint, Action<RideFixture> gesture, string outcome)
    {
        using var f = Standing(configure: _ =>
        {
            if (checkpoint) RideFixture.CheckpointAt(new Vector3(15f, 0.05f, 0f), scoreThere: 300);
        });
        // 450 differs from the checkpoint's 300 and from a fresh run's 0, so the score alone tells
        // the three outcomes apart.
        Motorcycle_Controller.score = 450;
        if (crashed)
        {
            Motorcycle_Controller.crash = true;
            f.host.Frame();
        }
        // Kept so that the old bike can be asked whether it still exists after the gesture.
        var crashedBike = f.bike;
        gesture(f);
        f.host.Frame();
        // The gesture lasts one frame and is let go before the next, so a replacement bike does
        // not meet a key that is still down.
        f.host.Release(KeyCode.R).Release(KeyCode.C);
        EngineInput.InputFeed.SetTouches([]);
        f.host.Frame();

        var bikes = GameObject.FindGameObjectsWithTag(BikeLayers.PlayerRootTag);
        switch (outcome)
        {
            case "nothing":
                Assert.True(crashedBike.exists, why);
                Assert.Single(bikes);
                Assert.Equal(450, Motorcycle_Controller.score);
                break;
            case "reload":
                Assert.False(crashedBike.exists, why);
                Assert.Equal(0, Motorcycle_Controller.score);
                Assert.Single(bikes);
                Assert.False(Motorcycle_Controller.crashed, "the fresh bike starts a fresh run");
                break;
            case "respawn":
                Assert.False(crashedBike.exists, why);
                Assert.Equal(300, Motorcycle_Controller.score);
                var fresh = Assert.Single(bikes).GetComponent<Motorcycle_Controller>()!;
                Assert.Equal(15f, fresh.body!.position.X, 0.3f);
                Assert.True(Motorcycle_Controller.isControllable);
                break;
        }
    }

    [Fact]
    public void A_respawned_bike_rides()
    {
        using var f = Standing(configure: _ => RideFixture.CheckpointAt(new Vector3(15f, 0.05f, 0f)));
        Motorcycle_Controller.crash = true;
        f.host.Frame();
        f.host.Press(KeyCode.C).Frame().Release(KeyCode.C).Frame();
        var fresh = GameObject.FindWithTag(BikeLayers.PlayerRootTag)!.GetComponent<Motorcycle_Controller>()!;
        Assert.Same(fresh.body!.transform, f.follow.target);
        // The throttle flag goes on the bike found by tag, because the one that crashed is gone.
        fresh.isAccBtn = true;
        f.host.Seconds(2);
        // Starting near X 15, passing 22 means at least about 7 m ridden in two seconds.
        Assert.True(fresh.body.position.X > 22f, $"rode on from the checkpoint to {fresh.body.position.X:0.0}");
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void At_the_finish_the_bike_takes_no_input_and_the_rider_stays_on()
    {
        using var f = Standing();
        // Control is taken away without a crash, so R must not reload and the rider's joints must
        // survive.
        Motorcycle_Controller.isControllable = false;
        f.bike.isAccBtn = true;
        f.host.Press(KeyCode.R);
        f.host.Seconds(1);
        Assert.False(f.bike.accelerate);
        Assert.True(f.bike.leftHand.IsAlive() && f.bike.hips.IsAlive());
        Assert.True(f.bike.exists);
    }

    /// <summary>
    /// Spaces fingers by id so that two never share a point: id 0 lands at X 600, id 1 at 700.
    /// </summary>
    private static Touch Finger(int id) => new(id, new Vector2(600f + 100f * id, 400f), Vector2.Zero, TouchPhase.Began);

    private static void TwoFingers() => EngineInput.InputFeed.SetTouches([Finger(0), Finger(1)]);
}
