/*
 * Advances a single tween by one frame and reports whether it still runs, has completed or has
 * lost its target. Time first uses up the delay, then the start value is captured, then elapsed
 * time is turned into a pass and a progress that Apply eases and writes. All state lives in the
 * Tween, so TweenSystem decides what happens to it afterwards.
 */
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Animation;

/// <summary>Moves one tween on by a frame and writes its value to its target.</summary>
internal static class TweenStepper
{
    public enum Outcome { Running, Completed, Gone }

    public static Outcome Advance(Tween t, float dt)
    {
        if (!t.owner.exists || !t.transform.exists || t.tintTarget is { exists: false }) return Outcome.Gone;
        if (t.paused) return Outcome.Running;
        // Time left over after the delay goes into the first pass: with a delay of 0.5, 0.48
        // already waited and a dt of 0.05, the tween starts 0.03 seconds in.
        if (t.delayElapsed < t.delay)
        {
            t.delayElapsed += dt;
            if (t.delayElapsed < t.delay) return Outcome.Running;
            dt = t.delayElapsed - t.delay;
            t.delayElapsed = t.delay;
        }
        // Captured only once the delay is over, so the tween starts from the value its object has
        // then, not the one at creation.
        if (!t.started)
        {
            Capture(t);
            t.started = true;
        }
        t.elapsed += dt;
        var passes = t.loopType == LoopType.None ? 1 : t.loops;
        // A zero duration completes here even when endless, which also keeps the division below
        // from dividing by zero.
        if (t.duration <= 0f || (passes > 0 && t.elapsed >= t.duration * passes))
        {
            // Finite tweens land exactly on their last pass's end: the target, or the start after an even ping-pong.
            Apply(t, t.loopType == LoopType.PingPong && passes % 2 == 0 ? 0f : 1f);
            return Outcome.Completed;
        }
        // Endless tweens keep their clock within one forward-and-back pair so float precision holds.
        if (passes < 0 && t.elapsed >= 2f * t.duration) t.elapsed -= 2f * t.duration;
        var cycles = t.elapsed / t.duration;
        var pass = (int)cycles;
        var local = cycles - pass;
        // With a duration of 2 and 3 seconds elapsed, cycles is 1.5: pass 1, local 0.5. Odd
        // ping-pong passes run backward.
        Apply(t, t.loopType == LoopType.PingPong && pass % 2 == 1 ? 1f - local : local);
        return Outcome.Running;
    }

    private static void Capture(Tween t)
    {
        switch (t.kind)
        {
            case TweenKind.Scale: t.start = t.transform.localScale; break;
            case TweenKind.Rotate: t.start = t.transform.localEulerAngles; break;
            case TweenKind.Shake:
            case TweenKind.Punch: t.start = t.transform.localPosition; break;
            case TweenKind.Tint: t.startColor = t.tintTarget!.color; break;
        }
    }

    private static void Apply(Tween t, float progress)
    {
        var e = Easing.Evaluate(t.ease, progress);
        switch (t.kind)
        {
            case TweenKind.Scale: t.transform.localScale = t.start + (t.amount - t.start) * e; break;
            // The amount is an offset added to the start here, while for Scale it is the target
            // itself.
            case TweenKind.Rotate: t.transform.localRotation = Rotation.Euler(t.start + t.amount * e); break;
            case TweenKind.Shake: t.transform.localPosition = t.start + TweenMotion.Shake(e, t.amount, t.vibrato, t.seed); break;
            case TweenKind.Punch: t.transform.localPosition = t.start + TweenMotion.Punch(e, t.amount, t.vibrato, t.elasticity); break;
            case TweenKind.Tint: t.tintTarget!.color = Color.Lerp(t.startColor, t.endColor, e); break;
        }
    }
}
