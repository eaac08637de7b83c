/*
 * Runs iterator routines across frames. Start advances a new routine at once, up to its first
 * wait, and ResumeDue later advances those whose wait is over. A routine's progress is kept on its
 * Coroutine: the stack of nested iterators, what it waits on and when it may resume. Stopping only
 * clears isRunning; the entry leaves the list at the end of ResumeDue.
 */
using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Timing;

/// <summary>Drives every routine once per frame after the frame work, on scaled time.</summary>
internal sealed class CoroutineRunner
{
    // Room for more routines than a level runs at once, so one started mid-ride does not grow the list.
    private readonly List<Coroutine> running = new(64);

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy || owner.isDestroyed)
        {
            // The caller still gets a Coroutine, already ended, so a routine that yields it is not
            // held up forever.
            co.isRunning = false;
            Log.Warning($"Routine not started: {owner.gameObject.name} is inactive");
            return co;
        }
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) => co.isRunning = false;

    public void StopAll(Behaviour owner)
    {
        // Only flags change here: a routine may call this while ResumeDue walks the list by index,
        // and a removal would shift the entries.
        foreach (var co in running)
            if (co.owner == owner) co.isRunning = false;
    }

    public void StopAllOf(GameObject go)
    {
        foreach (var co in running)
            if (co.owner.gameObject == go) co.isRunning = false;
    }

    public void ResumeDue()
    {
        // Routines started during this pass are appended past count; Start has already advanced
        // them.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.isRunning) continue;
            // An inactive owner ends the routine for good; activating it again does not resume it.
            if (co.owner.isDestroyed || !co.owner.gameObject.activeInHierarchy) { co.isRunning = false; continue; }
            // A routine that ran this frame (just started, or a wait that ended in frame work) waits for the next.
            if (co.advancedInFrame == Time.framesBegun || IsWaiting(co)) continue;
            Advance(co);
        }
        running.RemoveAll(static co => !co.isRunning);
    }

    /// <summary>
    /// A yielded null or unrecognised object holds the routine only until the next frame's pass.
    /// </summary>
    private static bool IsWaiting(Coroutine co) => co.waitingOn switch
    {
        null => false,
        WaitForSeconds or ReusableWaitForSeconds => Time.time + Time.DueTolerance < co.resumeAt,
        WaitForSecondsRealtime => Time.unscaledTime + Time.DueTolerance < co.resumeAt,
        CustomYieldInstruction custom => custom.keepWaiting,
        _ => false,
    };

    private static void Advance(Coroutine co)
    {
        co.advancedInFrame = Time.framesBegun;
        while (co.isRunning && co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // A failure in a nested iterator ends the whole routine; the outer iterators never
                // see the exception.
                co.isRunning = false;
                Runtime.ReportError($"Routine of {co.owner.gameObject.name} failed", e);
                return;
            }
            if (!more)
            {
                // The outer iterator goes on in the same frame, so finishing a nested one costs no
                // extra frame.
                co.stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.stack.Push(nested);
                continue;
            }
            co.waitingOn = yielded;
            switch (yielded)
            {
                case WaitForSeconds w:
                    co.resumeAt = Time.time + w.seconds;
                    break;
                case ReusableWaitForSeconds w:
                    co.resumeAt = Time.time + w.seconds;
                    break;
                case WaitForSecondsRealtime w:
                    co.resumeAt = Time.unscaledTime + w.seconds;
                    break;
            }
            return;
        }
        co.isRunning = false;
    }
}
