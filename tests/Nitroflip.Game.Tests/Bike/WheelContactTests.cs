/*
 * Checks what happens when the bike's wheels meet pipes, fans, loose planks, stars and dirt. Most
 * courses are written as short text pieces that LevelCourse.Of turns into the build action
 * RideFixture runs, and the bike is spawned on or above the piece under test. The tests then
 * advance the host and compare object state before and after an expected moment, so the frame
 * length and the time already played matter to their numbers. The last test leaves the wheels out
 * and drives the dust object by hand.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Tests.Levels;

namespace Nitroflip.Game.Tests.Bike;

public class WheelContactTests
{
    /// <summary>
    /// Looks the wheel up by its child name under the bike; a renamed child would fail here rather
    /// than in an assert.
    /// </summary>
    private static Wheels WheelOf(RideFixture f, string name) => f.bike.transform.Find(name)!.GetComponent<Wheels>()!;

    [Fact]
    public void A_pipe_turns_see_through_as_the_front_wheel_enters_and_back_only_once_the_rear_wheel_has_left()
    {
        using var f = RideFixture.Start(LevelCourse.Of("pipe x=6 length=3"), spawn: new Vector3(2f, 0f, 0f));
        var pipe = GameObject.FindWithTag("pipe")!.GetComponent<MeshRenderer>()!;
        var front = f.bike.frontWheel!.transform;
        var rear = f.bike.rearWheel!.transform;
        var seen = new List<(float front, float rear, bool seeThrough)>();
        f.bike.isAccBtn = true;
        // The sample is taken before each frame, so it pairs both wheel positions with the look
        // left by the frame before. The whole crossing is recorded first and judged afterwards.
        f.host.beforeFrame = _ => seen.Add((front.position.X, rear.position.X, pipe.sharedMaterial == PipeLooks.SeeThrough));
        f.host.Until(() => rear.position.X > 12f, maxSeconds: 10);

        const float radius = 0.32f;
        // The pipe spans x = 6 to 9, and a wheel reaches one radius either side of its centre. The
        // 0.1 m margins leave out samples close to an edge, where the look may change a frame
        // later than the position.
        Assert.All(seen.Where(s => s.front + radius < 6f - 0.1f), s => Assert.False(s.seeThrough));
        Assert.All(seen.Where(s => s.front - radius > 6f + 0.1f && s.rear + radius < 6f), s => Assert.True(s.seeThrough));
        Assert.All(seen.Where(s => s.front - radius > 9.1f && s.rear + radius > 6.1f && s.rear - radius < 8.9f), s => Assert.True(s.seeThrough));
        // Assert.All passes on an empty sequence, so this proves that the ride had a moment with
        // the front wheel out and the rear wheel still inside, the case in which the pipe must
        // stay see-through.
        Assert.Contains(seen, s => s.front - radius > 9.1f && s.rear - radius < 8.9f);
        Assert.Same(PipeLooks.Original, pipe.sharedMaterial);
    }

    [Fact]
    public void Standing_in_fan_and_fan2_air_at_once_both_wheels_lift_and_push_the_bike_until_it_is_blown_out()
    {
        using var f = RideFixture.Start(LevelCourse.Of("fan x=-2 width=5\nfan2 x=-2 width=5"));
        var wheels = new[] { WheelOf(f, "front wheel"), WheelOf(f, "rear wheel") };

        // Both flags are tested on the same wheel, so entering one kind of air must not clear the
        // other. Once the bike is blown out, neither may be left set.
        f.host.Frames(2);
        Assert.All(wheels, w => Assert.True(w.isFanOn && w.isFanOn2));
        f.host.Seconds(3);

        Assert.True(f.position.X < -3f, $"blown back to {f.position.X:0.00}");
        Assert.All(wheels, w => Assert.False(w.isFanOn || w.isFanOn2));
    }

    [Fact]
    public void A_fan_below_a_falling_bike_slows_its_fall()
    {
        // Each call builds and disposes its own fixture before returning, so the two drops never
        // share a scene. The start height is read after the fixture's first frame, equally in
        // both.
        float DropAfterHalfASecond(string pieces)
        {
            using var f = RideFixture.Start(LevelCourse.Of(pieces), spawn: new Vector3(0f, 8f, 0f));
            var top = f.position.Y;
            f.host.Seconds(0.5);
            return top - f.position.Y;
        }

        var free = DropAfterHalfASecond("");
        var fanned = DropAfterHalfASecond("fan x=-3 width=6 height=12");
        // The drops are compared with each other rather than with a fixed distance: a free drop of
        // 1.00 m would require less than 0.85 m over the fan.
        Assert.True(fanned < free * 0.85f, $"{fanned:0.00} m with the fan against {free:0.00} m without");
    }

    [Fact]
    public void A_plank_a_wheel_lands_on_lets_go_after_its_delay_and_is_removed_after_its_fall_even_with_the_bike_gone()
    {
        using var f = RideFixture.Start(LevelCourse.Of("plank x=0 width=4 y=1"), spawn: new Vector3(0f, 1.3f, 0f));
        var plank = GameObject.FindObjectsOfType<Rigidbody>().Single(r => r.name.StartsWith("Loose plank", StringComparison.Ordinal));
        var loose = Runtime.Use<LooseGround>();
        // The first waiting entry marks the landing, from which the release delay is measured.
        f.host.Until(() => loose.waitingCount > 0, maxSeconds: 2);
        var landed = Time.time;
        // With the whole bike destroyed, the release and the removal can no longer depend on the
        // wheel that started them.
        EngineObject.Destroy(f.bike.transform.root.gameObject);

        f.host.Until(() => plank.constraints == RigidbodyConstraints.None, maxSeconds: 2);
        // The tolerance is a little over one frame of 1/60 s, since both the landing and the
        // release are noticed only at frame ends.
        Assert.InRange(Time.time - landed, LooseGround.ReleaseDelay - 0.02f, LooseGround.ReleaseDelay + 0.02f);
        f.host.Seconds(LooseGround.FallSeconds + 0.1);
        Assert.False(plank.IsAlive());
    }

    [Fact]
    public void A_star_both_wheels_touch_in_the_same_step_counts_once_and_is_gone()
    {
        using var f = RideFixture.Start(() =>
        {
            LevelCourse.Of("")();
            // A wide star over the bike as it appears: both wheels meet it in the first step.
            var star = new GameObject("wide star") { tag = "star2" };
            star.transform.position = new Vector3(0f, 0.3f, 0f);
            LevelShapes.TriggerBox(star, Vector3.Zero, new Vector3(4f, 1f, 1f));
        });
        f.host.Frames(3);

        // Counting once per wheel would give 2 here.
        Assert.Equal(1, BodyTrigger.Star);
        Assert.Null(GameObject.Find("wide star"));
    }

    [Fact]
    public void Loose_ground_a_wheel_lands_on_lets_go_after_a_third_of_a_second_and_is_gone_two_seconds_later()
    {
        // The terrain leaves a gap from 58 to 62, so the bike spawned at 60 has only the plank
        // beneath it.
        using var f = RideFixture.Start(LevelCourse.Of("plank x=60 width=4", ground: "terrain points=-20,0 58,0\nterrain points=62,0 200,0"), spawn: new Vector3(60f, 0f, 0f),
            frameSeconds: 0.02f);
        var plank = GameObject.Find("Loose plank 14")!;
        var home = plank.transform.position.Y;

        // With the 0.02 s frame from Start, the checks fall at about 0.32, 0.57, 2.27 and 2.57 s.
        // That brackets a release near 0.33 s and a removal two seconds after it.
        f.host.Seconds(0.3);
        Assert.Equal(home, plank.transform.position.Y, 3);
        f.host.Seconds(0.25);
        Assert.True(plank.transform.position.Y < home - 0.01f, "the plank falls once let go");
        f.host.Seconds(1.7);
        Assert.True(plank.exists);
        f.host.Seconds(0.3);
        Assert.False(plank.exists);
    }

    [Fact]
    public void Dust_shows_when_the_rear_tyre_lands_on_dirt_and_hides_after_six_tenths_while_it_rides_on()
    {
        using var f = RideFixture.Start(LevelCourse.Of("dirt points=200,0 260,0"), spawn: new Vector3(204f, 0.6f, 0f), frameSeconds: 0.02f);
        var dust = f.bike.transform.Find("rear fork")!.Find("trail dust")!.gameObject;

        f.host.Until(() => dust.activeSelf, maxSeconds: 1);
        // Half a second after appearing the dust must still show, and at 0.65 s it must be gone,
        // which brackets the 0.6 s showing.
        f.host.Seconds(0.5);
        Assert.True(dust.activeSelf);
        f.host.Seconds(0.15);
        Assert.False(dust.activeSelf);
    }

    [Fact]
    public void A_hide_left_pending_by_an_early_hide_does_not_cut_the_next_showing_short()
    {
        // The empty course gives the wheels nothing to land on, so only the calls below switch the
        // dust.
        using var f = RideFixture.Start(() => { }, frameSeconds: 0.02f);
        var dust = f.bike.transform.Find("rear fork")!.Find("trail dust")!.gameObject;

        dust.SetActive(true);
        f.host.Seconds(0.2);
        dust.SetActive(false);
        f.host.Seconds(0.2);
        dust.SetActive(true);
        // The first showing's hide would fall due at 0.6 s, only 0.2 s into the second showing.
        // This check comes 0.4 s into that showing, and the last one at 0.65 s.
        f.host.Seconds(0.4);
        Assert.True(dust.activeSelf, "shown 0.4 s ago, it stays up to 0.6 s");
        f.host.Seconds(0.25);
        Assert.False(dust.activeSelf);
    }
}
