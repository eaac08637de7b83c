/*
 * Checks the tween engine by running it on a headless host with a fixed frame length and reading
 * the transforms, colours and callback counters afterwards. Tests that need the engine create a
 * host first, because game objects and the tween system live in its runtime, and then start tweens
 * and advance time by frames or seconds. Expected values follow from elapsed time over duration,
 * and where no ease is set they assume linear progress. Two small behaviours receive completion
 * calls by method name. The curve test calls the easing function directly, and the last test
 * drives the tween system without the host's frame loop.
 */
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Animation;

public class TweenTests
{
    private sealed class Listener : Behaviour
    {
        public int done;
        public void Done() => done++;
    }

    /// <summary>Shows and hides itself every 0.2 s with a timer tween that calls back into it.</summary>
    private sealed class Blinker : Behaviour
    {
        public int blinks;

        public void Blink()
        {
            blinks++;
            // The scale flips at once and the tween below then runs towards the value already
            // reached, so nothing moves and only its 0.2 s duration matters. Its completion calls
            // this method again, which makes an endless chain with one tween alive at a time.
            transform.localScale = transform.localScale.X == 0f ? Vector3.One : Vector3.Zero;
            Tween.ScaleTo(transform, transform.localScale, 0.2f).OnComplete(this, nameof(Blink));
        }
    }

    /// <summary>
    /// The scene is empty, so a test's own objects are the only ones it has to reckon with. At 0.01
    /// s a frame, half a second is about 50 frames.
    /// </summary>
    private static HeadlessHost NewHost() => new HeadlessHost(c => c.Add("Test", () => { }), frameSeconds: 0.01f).Load("Test");

    /// <summary>
    /// InOutQuad is two mirrored parabolas: at 0.25 it gives 2 * 0.25 * 0.25 = 0.125, and at 0.75
    /// it gives 1 - 0.125 = 0.875. InCubic at 0.25 is 0.25 cubed, 0.015625. OutBack is pinned at
    /// its two ends only, since it leaves the 0 to 1 range in between.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.25f, 0.015625f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    public void Curves_pass_through_their_known_points(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 5);

    [Fact]
    public void Out_back_overshoots_by_about_ten_percent_and_settles_exactly_on_the_target()
    {
        using var host = NewHost();
        var go = new GameObject("pop");
        go.transform.localScale = Vector3.Zero;
        Tween.ScaleTo(go, new Vector3(1f, 1f, 0f), 0.5f).SetEase(Ease.OutBack);
        var peak = 0f;
        // Sixty frames make 0.6 s, which outlasts the 0.5 s tween, so the loop sees both the peak
        // and the resting value. The equality after it has no tolerance: the last step must write
        // the target itself, not a value computed near it.
        for (var i = 0; i < 60; i++)
        {
            host.Frame();
            peak = MathF.Max(peak, go.transform.localScale.X);
        }
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.Equal(new Vector3(1f, 1f, 0f), go.transform.localScale);
    }

    [Fact]
    public void Ping_pong_comes_back_to_the_start_and_restart_loops_jump_back()
    {
        using var host = NewHost();
        var pulse = new GameObject("pulse");
        var spin = new GameObject("spin");
        var completions = 0;
        // A ping-pong leg counts as one loop, so two loops of 0.5 s go to 2 and back to 1 within
        // one second, and the completion fires once for the whole run, not once per leg.
        Tween.ScaleTo(pulse, new Vector3(2f, 2f, 2f), 0.5f).SetLoops(2, LoopType.PingPong).OnComplete(() => completions++);
        // RotateBy counts in full turns. After 1.25 s the second loop is a quarter done, and a
        // quarter of 360 degrees is the 90 expected below.
        Tween.RotateBy(spin.transform, new Vector3(0f, 0f, 1f), 1f).SetLoops(3, LoopType.Restart);

        host.Seconds(0.5);
        Assert.Equal(2f, pulse.transform.localScale.X, 2);
        host.Seconds(0.75);
        Assert.Equal(Vector3.One, pulse.transform.localScale);
        Assert.Equal(1, completions);
        Assert.Equal(90f, spin.transform.localEulerAngles.Z, 0);
    }

    [Fact]
    public void Endless_loops_keep_going_and_never_complete()
    {
        using var host = NewHost();
        var go = new GameObject("rock");
        var completions = 0;
        // A quarter turn backwards takes 3.2 s a leg. After 320 s exactly 100 legs are done and
        // the object is back at its start; one more leg leaves it at -90 degrees, which reads back
        // as 270.
        Tween.RotateBy(go.transform, new Vector3(0f, 0f, -0.25f), 3.2f).SetEase(Ease.InOutQuad)
            .SetLoops(-1, LoopType.PingPong).OnComplete(() => completions++);
        // Longer frames keep the 320 s down to about 3200 steps. The ease is flat near the end of
        // a leg, so small rounding errors in the summed time hardly shift the final angle.
        host.frameSeconds = 0.1f;
        host.Seconds(320);
        Assert.Equal(0, completions);
        Assert.Equal(1, Tween.CountOf(go));
        host.Seconds(3.2);
        Assert.Equal(270f, go.transform.localEulerAngles.Z, 1);
    }

    [Fact]
    public void A_new_scale_tween_replaces_the_running_one_whose_callback_never_fires()
    {
        using var host = NewHost();
        var go = new GameObject("button");
        var listener = go.AddComponent<Listener>();
        Tween.ScaleTo(go, new Vector3(1.15f, 1.15f, 0f), 0.25f).OnComplete(listener, nameof(Listener.Done));
        host.Seconds(0.1);
        // The object is put at the first tween's target by hand while that tween has 0.15 s left.
        // If it were still running it would overwrite the scale and report completion during the
        // second that follows.
        go.transform.localScale = new Vector3(1.15f, 1.15f, 0f);
        Tween.ScaleTo(go, new Vector3(1f, 1f, 0f), 0.5f);
        host.Seconds(1);
        Assert.Equal(0, listener.done);
        Assert.Equal(new Vector3(1f, 1f, 0f), go.transform.localScale);
        Assert.Equal(0, Tween.CountOf(go));
    }

    [Fact]
    public void Pause_resume_and_kill_reach_the_children()
    {
        using var host = NewHost();
        var parent = new GameObject("panel");
        var child = new GameObject("icon");
        child.transform.SetParent(parent.transform);
        Tween.ScaleTo(parent, Vector3.Zero, 1f);
        Tween.ScaleTo(child, Vector3.Zero, 1f);
        host.Seconds(0.5);

        // Both scales shrink by 1 per second and stand at 0.5 here. With the parent alone paused,
        // the child goes on for 0.2 s to 0.3; its local scale does not depend on the parent's.
        Tween.Pause(parent, includeChildren: false);
        host.Seconds(0.2);
        Assert.Equal(0.5f, parent.transform.localScale.X, 3);
        Assert.Equal(0.3f, child.transform.localScale.X, 3);

        // Without the argument the call covers the children too, so the child now holds at 0.3.
        Tween.Pause(parent);
        host.Seconds(0.2);
        Assert.Equal(0.3f, child.transform.localScale.X, 3);

        // Resuming continues from the held values: 0.1 s takes the parent from 0.5 to 0.4 and the
        // child from 0.3 to 0.2.
        Tween.Resume(parent);
        host.Seconds(0.1);
        Assert.Equal(0.4f, parent.transform.localScale.X, 3);

        // Kill leaves the scales where they are instead of jumping to the target, and the system's
        // running count shows that the child's tween went as well.
        Tween.Kill(parent);
        host.Seconds(1);
        Assert.Equal(0.4f, parent.transform.localScale.X, 3);
        Assert.Equal(0.2f, child.transform.localScale.X, 3);
        Assert.Equal(0, Runtime.Use<TweenSystem>().runningCount);
    }

    [Fact]
    public void The_completion_operation_is_called_by_name_once_after_the_delay_and_the_tween()
    {
        using var host = NewHost();
        var go = new GameObject("eye");
        var listener = go.AddComponent<Listener>();
        // Delay and duration add up to 0.3 s, so nothing may have been called at 0.25 s. The
        // object already has the target scale, yet the tween must still run its time and complete.
        Tween.ScaleTo(go, Vector3.One, 0.1f).SetDelay(0.2f).OnComplete(listener, "Done");
        host.Seconds(0.25);
        Assert.Equal(0, listener.done);
        host.Seconds(1);
        Assert.Equal(1, listener.done);
        // An unknown method name fails here, when the callback is attached, and not later when the
        // tween ends.
        Assert.Throws<MissingMethodException>(() => Tween.ScaleTo(go, Vector3.One, 1f).OnComplete(listener, "Missing"));
    }

    [Fact]
    public void A_completion_that_starts_the_next_tween_keeps_the_rhythm()
    {
        using var host = NewHost();
        var blinker = new GameObject("eye").AddComponent<Blinker>();
        Tween.ScaleTo(blinker.transform, Vector3.One, 0.2f).OnComplete(blinker, nameof(Blinker.Blink));
        // Completions fall at 0.2, 0.4, 0.6, 0.8 and 1.0 s, and the extra 0.05 s keeps the check
        // clear of a boundary. Five flips from a scale of one end at zero. The tween started
        // inside the last callback must survive the clean-up of the one that called it.
        host.Seconds(1.05);
        Assert.Equal(5, blinker.blinks);
        Assert.Equal(Vector3.Zero, blinker.transform.localScale);
        Assert.Equal(1, Tween.CountOf(blinker.gameObject));
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_do_not()
    {
        using var host = NewHost();
        var scaled = new GameObject("scaled");
        var unscaled = new GameObject("unscaled");
        Tween.ScaleTo(scaled, Vector3.Zero, 1f);
        // Passing true puts the tween on unscaled time, so it covers half its way while the time
        // scale is zero.
        Tween.ScaleTo(unscaled, Vector3.Zero, 1f).SetUpdate(true);
        Time.timeScale = 0f;
        host.Seconds(0.5);
        Assert.Equal(Vector3.One, scaled.transform.localScale);
        Assert.Equal(0.5f, unscaled.transform.localScale.X, 3);
    }

    [Fact]
    public void A_fade_moves_only_the_alpha_of_a_graphic()
    {
        using var host = NewHost();
        var image = new GameObject("banner").AddComponent<Image>();
        image.color = new Color(1f, 0.5f, 0.25f, 1f);
        Tween.FadeTo(image, 0f, 1f);
        host.Seconds(0.25);
        // Only alpha is rounded before comparing, so red, green and blue must be exactly what was
        // set.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.75f), image.color with { a = MathF.Round(image.color.a, 3) });
    }

    [Fact]
    public void Tweens_of_destroyed_objects_die_silently()
    {
        using var host = NewHost();
        var go = new GameObject("doomed");
        var listener = go.AddComponent<Listener>();
        Tween.PunchPosition(go.transform, Vector3.One, 1f).OnComplete(listener, "Done");
        host.Seconds(0.2);
        EngineObject.Destroy(go);
        // The wait runs past the moment at which the tween would have completed, so a late
        // callback would be counted.
        host.Seconds(1.5);
        Assert.Equal(0, Runtime.Use<TweenSystem>().runningCount);
        Assert.Equal(0, listener.done);
    }

    [Fact]
    public void Shake_and_punch_stay_within_their_reach_and_come_to_rest_where_they_began()
    {
        using var host = NewHost();
        var shaker = new GameObject("shaker");
        var puncher = new GameObject("puncher");
        var home = new Vector3(5f, 1f, 0f);
        shaker.transform.localPosition = home;
        puncher.transform.localPosition = home;
        Tween.ShakePosition(shaker.transform, 0.75f, new Vector3(10f, 10f, 2f)).SetEase(Ease.InCubic);
        Tween.PunchPosition(puncher.transform, new Vector3(2.25f, 2.25f, 1f), 1f, vibrato: 10, elasticity: 0.5f);
        float maxShake = 0f, maxPunch = 0f, minPunch = 0f;
        // At 0.01 s a frame, 110 frames outlast both the 0.75 s shake and the 1 s punch, so the
        // final positions are resting ones.
        for (var i = 0; i < 110; i++)
        {
            host.Frame();
            var s = shaker.transform.localPosition - home;
            maxShake = MathF.Max(maxShake, MathF.Max(MathF.Abs(s.X) / 10f, MathF.Abs(s.Z) / 2f));
            var p = (puncher.transform.localPosition - home).X;
            maxPunch = MathF.Max(maxPunch, p);
            minPunch = MathF.Min(minPunch, p);
        }
        // Shake offsets are divided by the strength of their axis, so 1 is full reach. The punch
        // may swing back by at most its elasticity times its strength, 0.5 * 2.25 = 1.125. The
        // inner bounds make sure that both really move.
        Assert.InRange(maxShake, 0.2f, 1f);
        Assert.InRange(maxPunch, 1.8f, 2.25f);
        Assert.InRange(minPunch, -1.125f, -0.5f);
        Assert.Equal(home, shaker.transform.localPosition);
        Assert.Equal(home, puncher.transform.localPosition);
    }

    [Fact]
    public void Steady_tweening_allocates_nothing()
    {
        using var host = NewHost();
        var system = Runtime.Use<TweenSystem>();
        for (var i = 0; i < 50; i++)
            Tween.RotateBy(new GameObject("spinner").transform, new Vector3(0f, 0f, 1f), 3f).SetLoops(-1);
        // One frame runs before measuring, so that first-frame work is not counted as steady cost.
        system.Frame(0.01f);
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 200; i++) system.Frame(0.01f);
        }));
    }
}
