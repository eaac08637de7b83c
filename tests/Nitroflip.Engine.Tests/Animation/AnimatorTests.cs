/*
 * Tests the engine's animator by playing short clips on a small truck scene and reading back
 * transforms, active flags, event counts, log lines and allocated bytes. Build loads that scene in
 * a headless host with 0.01 second frames, and most tests use the one-second Drive clip, whose
 * round numbers let expected values be worked out from elapsed time. A test starts a clip by
 * trigger, by name or by enabling the animator, advances the host, then asserts. The two
 * allocation tests also measure what playback costs once it has warmed up.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Timing;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Receives the clip's events. The clips name these methods through nameof, so the animator
    /// reaches them by name and a rename here carries over to Drive.
    /// </summary>
    private sealed class EventCounter : Behaviour
    {
        public int starts;
        public int middles;
        public void AtStart() => starts++;
        public void AtMiddle() => middles++;
    }

    /// <summary>A truck with a cab and a hidden wreck under it, as a set-piece would be laid out.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The fields stay null until the scene callback in Build runs, hence the null!
        /// initialisers.
        /// </summary>
        public GameObject truck = null!;
        public Transform cab = null!;
        public GameObject wreck = null!;
        public Animator animator = null!;
        public EventCounter counter = null!;
    }

    /// <summary>
    /// Returns the host with the scene loaded; the caller disposes it. The clip is always bound to
    /// the trigger "go", whatever its own name is.
    /// </summary>
    private static (HeadlessHost host, Rig rig) Build(AnimationClip clip, bool enabled = true, string defaultClip = "")
    {
        // Created outside the callback so that the objects made during Load can be handed back to
        // the test.
        var rig = new Rig();
        var host = new HeadlessHost(c => c.Add("Test", () =>
        {
            rig.truck = new GameObject("truck");
            rig.cab = new GameObject("cab").transform;
            rig.cab.SetParent(rig.truck.transform);
            rig.wreck = new GameObject("wreck");
            rig.wreck.transform.SetParent(rig.cab);
            rig.wreck.SetActive(false);
            rig.counter = rig.truck.AddComponent<EventCounter>();
            rig.animator = rig.truck.AddComponent<Animator>();
            rig.animator.AddClip(clip).BindTrigger("go", clip.name);
            rig.animator.defaultClip = defaultClip;
            // Set last, so the clip, trigger and default clip are already in place whichever state
            // the animator is left in.
            rig.animator.enabled = enabled;
        }), frameSeconds: 0.01f).Load("Test");
        return (host, rig);
    }

    /// <summary>
    /// One second long, so seconds played equal the fraction of a pass: at 0.25 the cab is at X 2.5
    /// and turned 720 * 0.25 = 180 degrees. One event sits on the very first instant and one
    /// halfway, which covers both the start edge and a crossing in mid-clip.
    /// </summary>
    private static AnimationClip Drive(bool loop = false) => new AnimationClip("drive", 1f, loop)
        .Position("cab", KeyInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(10f, 0f, 0f)))
        .Scale("", KeyInterpolation.Smooth, new Vector3Key(0f, Vector3.One), new Vector3Key(1f, new Vector3(3f, 3f, 3f)))
        .Rotation("cab", KeyInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(0f, 0f, 720f)))
        .Active("cab/wreck", new ActiveKey(0f, false), new ActiveKey(0.5f, true))
        .Event(0f, nameof(EventCounter.AtStart))
        .Event(0.5f, nameof(EventCounter.AtMiddle));

    [Fact]
    public void A_trigger_starts_its_clip_whose_keys_interpolate_and_whose_flags_step()
    {
        var (host, rig) = Build(Drive());
        using var _ = host;
        // Without a trigger nothing may move, even though the clip is already added.
        host.Seconds(0.2);
        Assert.Equal(Vector3.Zero, rig.cab.localPosition);

        rig.animator.SetTrigger("go");
        host.Seconds(0.25);
        Assert.True(rig.animator.IsPlaying("drive"));
        Assert.Equal(2.5f, rig.cab.localPosition.X, 3);
        // With t = 0.25 the smooth curve gives 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625 of the way
        // from 1 to 3.
        Assert.Equal(180f, rig.cab.localEulerAngles.Z, 1);
        // Smooth keys ease in: slower than a straight line a quarter of the way.
        Assert.Equal(1f + 2f * 0.15625f, rig.truck.transform.localScale.X, 1e-3f);
        Assert.False(rig.wreck.activeSelf);

        // Brings the total to 0.55, just past the key at 0.5 that switches the wreck on.
        host.Seconds(0.3);
        Assert.True(rig.wreck.activeSelf);
        Assert.Equal(0.55f, rig.animator.normalizedTime, 3);
    }

    [Fact]
    public void A_one_pass_clip_ends_on_its_last_keys_having_fired_each_event_once()
    {
        var (host, rig) = Build(Drive());
        using var _ = host;
        rig.animator.Play("drive");
        // Runs a full second beyond the clip's end, so an overshoot or a repeated event would
        // show.
        host.Seconds(2);
        Assert.False(rig.animator.IsPlaying("drive"));
        Assert.Equal(1f, rig.animator.normalizedTime);
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.cab.localPosition);
        Assert.Equal(new Vector3(3f, 3f, 3f), rig.truck.transform.localScale);
        Assert.Equal((1, 1), (rig.counter.starts, rig.counter.middles));
    }

    [Fact]
    public void A_looping_clip_keeps_going_and_fires_its_events_once_per_pass()
    {
        var (host, rig) = Build(Drive(loop: true));
        using var _ = host;
        rig.animator.Play("drive");
        host.Seconds(2.75);
        Assert.True(rig.animator.IsPlaying("drive"));
        // While looping, normalizedTime keeps the completed passes: 2.75 is two whole passes plus
        // 0.75, which puts the cab at 7.5. Passes begin at 0, 1 and 2 and cross their middle at
        // 0.5, 1.5 and 2.5, hence three of each event.
        Assert.Equal(2.75f, rig.animator.normalizedTime, 2);
        Assert.Equal(7.5f, rig.cab.localPosition.X, 1);
        Assert.Equal((3, 3), (rig.counter.starts, rig.counter.middles));
    }

    [Fact]
    public void Enabling_the_animator_plays_its_default_clip_from_the_start_each_time()
    {
        var (host, rig) = Build(Drive(), enabled: false, defaultClip: "drive");
        using var _ = host;
        host.Seconds(0.5);
        Assert.False(rig.animator.IsPlaying("drive"));

        rig.animator.enabled = true;
        host.Seconds(0.3);
        Assert.Equal(3f, rig.cab.localPosition.X, 3);

        rig.animator.enabled = false;
        host.Seconds(0.3);
        // Disabling leaves the cab where it was instead of returning it to its first key.
        Assert.Equal(3f, rig.cab.localPosition.X, 3);
        rig.animator.enabled = true;
        host.Seconds(0.1);
        // X is 1 after 0.1 seconds, where resuming would have given 4; the second AtStart confirms
        // the restart.
        Assert.Equal(1f, rig.cab.localPosition.X, 3);
        Assert.Equal(2, rig.counter.starts);
    }

    [Fact]
    public void Animators_stand_still_at_time_scale_zero()
    {
        var (host, rig) = Build(Drive());
        using var _ = host;
        rig.animator.Play("drive");
        host.Seconds(0.1);
        Time.timeScale = 0f;
        host.Seconds(0.5);
        Assert.Equal(1f, rig.cab.localPosition.X, 3);
    }

    [Fact]
    public void Missing_parts_of_a_scene_are_reported_and_the_rest_of_the_clip_still_plays()
    {
        var clip = new AnimationClip("broken", 1f)
            .Position("no/such/child", KeyInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, Vector3.One))
            .Position("cab", KeyInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, Vector3.One))
            .Event(0.1f, "NobodyHasThis");
        var (host, rig) = Build(clip);
        using var _ = host;
        // Cleared after Build so that only warnings from the calls below are counted.
        Log.Lines.Clear();
        rig.animator.SetTrigger("missing");
        rig.animator.Play("absent");
        rig.animator.Play("broken");
        host.Seconds(0.5);
        Assert.Equal(0.5f, rig.cab.localPosition.X, 3);
        var warnings = Log.Lines.Snapshot().Count(l => l.Level == LogLevel.Warning);
        // One each for the unbound trigger, the unknown clip, the path with no object and the
        // event with no receiver. The exact count also means none is repeated over the 50 frames.
        Assert.Equal(4, warnings);
    }

    [Fact]
    public void Steady_animation_allocates_nothing()
    {
        var clip = new AnimationClip("sway", 1f, loop: true)
            .Rotation("cab", KeyInterpolation.Smooth, new Vector3Key(0f, Vector3.Zero), new Vector3Key(0.5f, new Vector3(0f, 0f, 10f)), new Vector3Key(1f, Vector3.Zero))
            .Event(0.5f, nameof(EventCounter.AtMiddle));
        var (host, rig) = Build(clip);
        using var _ = host;
        rig.animator.Play("sway");
        // Frames are fed straight to the animator system, which keeps the rest of the host's frame
        // out of the measurement.
        var system = Runtime.Use<AnimatorSystem>();
        // Ten passes first, so one-time set-up of the event's call is behind us, as in a warmed-up game.
        for (var i = 0; i < 1000; i++) system.Frame(0.01f);
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            // Three passes, so the event fires inside the measured stretch too.
            for (var i = 0; i < 300; i++) system.Frame(0.01f);
        }));
    }

    [Fact]
    public void Starting_a_clip_again_allocates_nothing_and_finds_parts_added_since()
    {
        var (host, rig) = Build(Drive());
        using var _ = host;
        rig.animator.Play("drive");
        // Lets the first pass finish, leaving its one-time costs outside the measurement.
        host.Seconds(1.2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.animator.Play("drive");
        // The measured stretch covers the restart and 30 whole host frames, not the animator
        // alone.
        host.Seconds(0.3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3f, rig.cab.localPosition.X, 3);

        // A new cab in place of the old one: the next start drives the new one, and its new receiver hears the events.
        EngineObject.Destroy(rig.cab.gameObject);
        host.Frame();
        var cab = new GameObject("cab").transform;
        cab.SetParent(rig.truck.transform);
        // Added after the earlier passes, so it hears only the last start: 0.6 seconds takes in
        // the events at 0 and 0.5 once each.
        var second = rig.truck.AddComponent<EventCounter>();
        rig.animator.Play("drive");
        host.Seconds(0.6);
        Assert.Equal(6f, cab.localPosition.X, 3);
        Assert.Equal((1, 1), (second.starts, second.middles));
    }
}
