/*
 * Checks the timing of the decorative menu animations by playing them headlessly in steps of 0.01
 * s. The constructor builds one scene with an object for each action and runs its first frame;
 * xUnit makes a new instance for each test, so every test starts from that same moment. Tests then
 * advance the host and read scale, rotation or position from the objects in made. As one frame has
 * already been played, several tests take 0.01 s off their first wait.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Tests.Menu;

public sealed class ActionManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Objects by name, filled by the scene callback and therefore usable only after Load. Names
    /// must be unique across parents, since a second object of the same name would replace the
    /// first.
    /// </summary>
    private readonly Dictionary<string, GameObject> made = new();

    /// <summary>
    /// Each actionType is set after AddComponent and before the first frame, so the component must
    /// not rely on it while it is being added. The value 99 stands for an action outside the list,
    /// and fan gets a blade child to test calls that reach down the hierarchy.
    /// </summary>
    public ActionManagerTests()
    {
        host = new HeadlessHost(c => c.Add("Decorations", () =>
        {
            foreach (var (name, action) in new[]
                     {
                         ("eye", TweenActionType.BLINKEYE), ("blink", TweenActionType.BLINK), ("rock", TweenActionType.ROTATE), ("still", (TweenActionType)99),
                         ("pulse", TweenActionType.SCALE), ("spin", TweenActionType.ROTATE360), ("flip", TweenActionType.ROTATE360FLIPY),
                         ("shake", TweenActionType.SHAKE), ("punch", TweenActionType.PUNCH), ("fan", TweenActionType.ROTATE360),
                     })
            {
                var go = new GameObject(name);
                go.AddComponent<ActionManager>().actionType = action;
                made[name] = go;
            }
            Child(made["fan"], "blade").AddComponent<ActionManager>().actionType = TweenActionType.ROTATE360;
            var badge = new GameObject("badge");
            var animation = badge.AddComponent<BikeAnimations>();
            animation.bike1 = Child(badge, "bike1");
            animation.bike2 = Child(badge, "bike2");
            animation.bikeText = Child(badge, "caption");
            made["badge"] = badge;
        }), frameSeconds: 0.01f);
        host.Load("Decorations").Frame();
    }

    private GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        made[name] = go;
        return go;
    }

    /// <summary>
    /// Blinking objects hide by shrinking to zero, so the x scale tells whether they are visible.
    /// </summary>
    private float ScaleX(string name) => made[name].transform.localScale.X;

    /// <summary>Seconds of play until <paramref name="condition"/> holds.</summary>
    private double SecondsUntil(Func<bool> condition)
    {
        // The result is a whole number of frames, so it can be up to 0.01 s late, and the wait is
        // limited to 5 s.
        var started = host.elapsedSeconds;
        host.Until(condition, maxSeconds: 5);
        return host.elapsedSeconds - started;
    }

    /// <summary>
    /// The hidden time varies between 2 and 3 s, so either is accepted within 0.05 s and three
    /// rounds are played.
    /// </summary>
    [Fact]
    public void Blink_eye_shows_for_a_tenth_then_hides_for_two_or_three_whole_seconds()
    {
        Assert.Equal(1f, ScaleX("eye"));
        Assert.Equal(0.1, SecondsUntil(() => ScaleX("eye") == 0f), 1);
        for (var round = 0; round < 3; round++)
        {
            var hidden = SecondsUntil(() => ScaleX("eye") == 1f);
            Assert.True(Math.Abs(hidden - 2) < 0.05 || Math.Abs(hidden - 3) < 0.05, $"hidden for {hidden} s");
            Assert.Equal(0.1, SecondsUntil(() => ScaleX("eye") == 0f), 1);
        }
    }

    [Fact]
    public void Blink_toggles_every_fifth_of_a_second()
    {
        for (var i = 0; i < 4; i++)
        {
            // Compares with the current scale and not a fixed one, so it doesn't matter whether
            // the object starts a round shown or hidden.
            var before = ScaleX("blink");
            Assert.Equal(0.2, SecondsUntil(() => ScaleX("blink") != before), 1);
        }
    }

    [Fact]
    public void Rotate_swings_a_quarter_turn_clockwise_and_back_in_3_2_seconds_each_way()
    {
        // Euler angles may come back as 315 for a turn of -45; this brings them into a range
        // around zero: (315 + 180) % 360 - 180 = -45.
        static float Angle(GameObject go) => (go.transform.localEulerAngles.Z + 180f) % 360f - 180f;
        host.Seconds(1.6 - 0.01);
        Assert.Equal(-45f, Angle(made["rock"]), 0);
        host.Seconds(1.6);
        Assert.Equal(-90f, Angle(made["rock"]), 0);
        host.Seconds(3.2);
        Assert.Equal(0f, Angle(made["rock"]), 0);
    }

    /// <summary>
    /// Adding 540 keeps the sum positive for negative angles too. 270 becomes -90, and a half turn
    /// becomes -180, which is why the spin check takes the absolute value.
    /// </summary>
    private static float ZAngle(GameObject go) => (go.transform.localEulerAngles.Z + 540f) % 360f - 180f;

    /// <summary>How far the object has turned from where it was laid out, in degrees, and about which axis mostly.</summary>
    private static (float degrees, Vector3 axis) Turned(GameObject go)
    {
        // W is the cosine of half the angle. Its sign is dropped because q and -q are the same
        // rotation, and it is capped at 1 because rounding above that would make Acos return NaN.
        // The axis is not normalized: a 90 degree turn about Y gives 0.71, hence the 0.6 limit
        // used below.
        var q = go.transform.localRotation;
        var axis = new Vector3(Math.Abs(q.X), Math.Abs(q.Y), Math.Abs(q.Z));
        return (2f * MathF.Acos(Math.Min(1f, Math.Abs(q.W))) * 180f / MathF.PI, axis);
    }

    [Fact]
    public void Pulse_spins_shake_and_punch_follow_their_amounts_times_and_loops()
    {
        float shakeX = 0f, shakeZ = 0f, punchX = 0f, punchZ = 0f;
        var begun = host.elapsedSeconds - 0.01;
        // Plays on to t seconds after the actions started, noting how far the shake and the punch went.
        void At(double t)
        {
            // Goes frame by frame so that no peak is missed. The small margin stops rounding in
            // the clock from adding a frame, and times must be given in rising order because play
            // cannot go back.
            while (host.elapsedSeconds - begun < t - 1e-6)
            {
                host.Frame();
                shakeX = Math.Max(shakeX, Math.Abs(made["shake"].transform.localPosition.X));
                shakeZ = Math.Max(shakeZ, Math.Abs(made["shake"].transform.localPosition.Z));
                punchX = Math.Max(punchX, Math.Abs(made["punch"].transform.localPosition.X));
                punchZ = Math.Max(punchZ, Math.Abs(made["punch"].transform.localPosition.Z));
            }
        }

        At(0.2);
        Assert.Equal(90f, Turned(made["flip"]).degrees, 0);
        Assert.True(Turned(made["flip"]).axis.Y > 0.6f, "the flip turns about Y");
        At(0.25);
        Assert.Equal(1.05f, made["pulse"].transform.localScale.X, 2);
        At(0.5);
        Assert.Equal(1.1f, made["pulse"].transform.localScale.X, 2);
        At(0.6);
        // The pulse grows by 0.1 in half a second and shrinks back in the next; at 0.6 s it is a
        // fifth of the way back, 1.1 - 0.02 = 1.08.
        Assert.Equal(1.08f, made["pulse"].transform.localScale.X, 2);
        At(1.0);
        Assert.Equal(1f, made["pulse"].transform.localScale.X, 2);
        At(1.5);
        Assert.Equal(180f, Math.Abs(ZAngle(made["spin"])), 0);
        At(3.0);
        Assert.Equal(0f, ZAngle(made["spin"]), 0);

        Assert.InRange(shakeX, 0.5f, 10f);
        Assert.InRange(shakeZ, 0f, 2f);
        Assert.InRange(punchX, 0.1f, 2.25f);
        Assert.InRange(punchZ, 0f, 1f);
    }

    [Fact]
    public void Pause_resume_and_stop_reach_the_object_and_its_children()
    {
        host.Seconds(0.3);
        ActionManager.PauseAllInScene(made["fan"]);
        var (fan, blade) = (ZAngle(made["fan"]), ZAngle(made["blade"]));
        host.Seconds(0.5);
        Assert.Equal((fan, blade), (ZAngle(made["fan"]), ZAngle(made["blade"])));
        // The spin object was not passed to the pause call, so it must have kept turning.
        Assert.NotEqual(0f, ZAngle(made["spin"]));

        ActionManager.ResumeAllInScene(made["fan"]);
        host.Seconds(0.3);
        Assert.NotEqual(fan, ZAngle(made["fan"]));
        Assert.NotEqual(blade, ZAngle(made["blade"]));

        ActionManager.StopAllInScene(made["fan"]);
        Assert.Equal(0, Tween.CountOf(made["fan"]) + Tween.CountOf(made["blade"]));
        Assert.Equal(1, Tween.CountOf(made["spin"]));
    }

    [Fact]
    public void An_action_type_outside_the_list_leaves_the_object_still()
    {
        host.Seconds(1);
        Assert.Equal(0, Tween.CountOf(made["still"]));
        Assert.Equal(Vector3.One, made["still"].transform.localScale);
    }

    /// <summary>
    /// Counted from the start, the checks fall at 0.3, 0.8, 1.05, 2.35, 4.4 and 4.5 s. With a 4.2 s
    /// cycle the last is 0.3 s into the second round, so it expects the same range as the first,
    /// and at 4.4 s the picture is still at zero before its new pop.
    /// </summary>
    [Fact]
    public void Bike_animations_pop_the_pictures_and_caption_and_start_again_every_4_2_seconds()
    {
        host.Seconds(0.3 - 0.01);
        Assert.InRange(ScaleX("bike1"), 0.01f, 0.6f);
        host.Seconds(0.5);
        Assert.Equal(1f, ScaleX("bike1"), 2);
        Assert.Equal(1f, ScaleX("caption"));
        host.Seconds(0.2 + 0.05);
        Assert.InRange(ScaleX("caption"), 0f, 0.6f);
        host.Seconds(1.3);
        Assert.True(ScaleX("badge") > 1.05f, "the group swells");
        host.Seconds(2.05);
        Assert.Equal(0f, ScaleX("bike1"));
        host.Seconds(0.1);
        Assert.InRange(ScaleX("bike1"), 0.01f, 0.6f);
    }

    public void Dispose() => host.Dispose();
}
