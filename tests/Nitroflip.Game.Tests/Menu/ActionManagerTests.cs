using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Tests.Menu;

public sealed class ActionManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Dictionary<string, GameObject> made = new();

    public ActionManagerTests()
    {
        host = new HeadlessHost(c => c.Add("Decorations", () =>
        {
            foreach (var (name, action) in new[] { ("eye", TweenActionType.BLINKEYE), ("blink", TweenActionType.BLINK), ("rock", TweenActionType.ROTATE), ("still", (TweenActionType)99) })
            {
                var go = new GameObject(name);
                go.AddComponent<ActionManager>().actionType = action;
                made[name] = go;
            }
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

    private float ScaleX(string name) => made[name].transform.localScale.X;

    /// <summary>Seconds of play until <paramref name="condition"/> holds.</summary>
    private double SecondsUntil(Func<bool> condition)
    {
        var started = host.elapsedSeconds;
        host.Until(condition, maxSeconds: 5);
        return host.elapsedSeconds - started;
    }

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
            var before = ScaleX("blink");
            Assert.Equal(0.2, SecondsUntil(() => ScaleX("blink") != before), 1);
        }
    }

    [Fact]
    public void Rotate_swings_a_quarter_turn_clockwise_and_back_in_3_2_seconds_each_way()
    {
        static float Angle(GameObject go) => (go.transform.localEulerAngles.Z + 180f) % 360f - 180f;
        host.Seconds(1.6 - 0.01);
        Assert.Equal(-45f, Angle(made["rock"]), 0);
        host.Seconds(1.6);
        Assert.Equal(-90f, Angle(made["rock"]), 0);
        host.Seconds(3.2);
        Assert.Equal(0f, Angle(made["rock"]), 0);
    }

    [Fact]
    public void An_action_type_outside_the_list_leaves_the_object_still()
    {
        host.Seconds(1);
        Assert.Equal(0, Tween.CountOf(made["still"]));
        Assert.Equal(Vector3.One, made["still"].transform.localScale);
    }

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
