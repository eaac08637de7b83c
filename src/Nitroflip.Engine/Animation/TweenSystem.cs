/*
 * Owns the running tweens and the pool they come from. Create takes a tween from the pool and
 * lists it; Frame advances the list through TweenStepper and runs completion callbacks. Ending a
 * tween only marks it, and Recycle later removes the marked ones at the end of a frame. That delay
 * keeps the list's indexes stable while callbacks create or kill tweens.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Animation;

/// <summary>
/// Runs every tween once per frame after routines and delayed calls, on scaled time unless a
/// tween asks for real time. Ended tweens go back to a pool, so steady play allocates nothing.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> running = new(64);
    private readonly Stack<Tween> pool = new(64);
    /// <summary>
    /// Set with each mark, so Frame compacts the list only when something has ended, including
    /// tweens killed between frames.
    /// </summary>
    private bool anyKilled;

    /// <summary>Tweens still to run, paused ones included.</summary>
    public int runningCount
    {
        get
        {
            var count = 0;
            foreach (var t in running)
                if (!t.killed) count++;
            return count;
        }
    }

    internal Tween Create(TweenKind kind, Transform target, float seconds)
    {
        // A pooled tween was cleared on its return; Begin sets the ease, loops and loop type that
        // Clear leaves alone.
        var tween = pool.Count > 0 ? pool.Pop() : new Tween();
        tween.Begin(kind, target, seconds);
        running.Add(tween);
        return tween;
    }

    internal void KillScaleTweens(Transform target)
    {
        foreach (var t in running)
            if (!t.killed && t.kind == TweenKind.Scale && t.transform == target) MarkKilled(t);
    }

    internal void SetPaused(GameObject obj, bool includeChildren, bool paused)
    {
        foreach (var t in running)
            if (!t.killed && Owns(obj, t, includeChildren)) t.paused = paused;
    }

    internal void Kill(GameObject obj, bool includeChildren)
    {
        foreach (var t in running)
            if (!t.killed && Owns(obj, t, includeChildren)) MarkKilled(t);
    }

    internal int CountOf(GameObject obj)
    {
        var count = 0;
        foreach (var t in running)
            if (!t.killed && t.owner == obj) count++;
        return count;
    }

    private static bool Owns(GameObject obj, Tween t, bool includeChildren)
    {
        if (t.owner == obj) return true;
        if (!includeChildren) return false;
        // Climbs from the tween's object to the root, so a tween at any depth under obj counts as
        // its child.
        for (var p = t.transform.parent; p is not null; p = p.parent)
            if (p.gameObject == obj) return true;
        return false;
    }

    private void MarkKilled(Tween t)
    {
        t.killed = true;
        anyKilled = true;
    }

    protected internal override void Frame(float dt)
    {
        var realDt = Time.unscaledDeltaTime;
        // Tweens started by a completion callback join the list and run from the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            // A callback earlier in this loop may have killed this tween.
            if (t.killed) continue;
            switch (TweenStepper.Advance(t, t.unscaled ? realDt : dt))
            {
                case TweenStepper.Outcome.Gone:
                    MarkKilled(t);
                    break;
                case TweenStepper.Outcome.Completed:
                    // Marked before the callback runs, so a callback that counts or kills tweens
                    // no longer sees this one. Its references stay valid until Recycle, and it
                    // can't be handed out again by Create meanwhile.
                    MarkKilled(t);
                    Complete(t);
                    break;
            }
        }
        if (anyKilled) Recycle();
    }

    private static void Complete(Tween t)
    {
        // A throwing callback is reported here, so the remaining tweens still advance this frame.
        try
        {
            if (t.completeTarget is { exists: true } target) t.completeOperation!(target);
            t.completeAction?.Invoke();
        }
        catch (Exception e)
        {
            Runtime.ReportError($"Tween completion on \"{t.owner.name}\" failed", e);
        }
    }

    private void Recycle()
    {
        anyKilled = false;
        var kept = 0;
        // Compacts in place and keeps the order: for A, killed B, C, the list becomes A, C, C with
        // kept at 2, and the tail is then cut off.
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.killed)
            {
                // Must precede reuse: it resets the killed flag and the clocks, without which a
                // reused tween would be skipped or start midway.
                t.Clear();
                pool.Push(t);
            }
            else running[kept++] = t;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    protected internal override void Shutdown()
    {
        // Drops the tweens where they stand, without completion callbacks.
        running.Clear();
        pool.Clear();
    }
}
