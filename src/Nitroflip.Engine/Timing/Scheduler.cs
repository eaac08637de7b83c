using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Timing;

/// <summary>Delayed calls of a component's named operation, and delayed destroys, on scaled time.</summary>
internal sealed class Scheduler
{
    /// <summary>
    /// Holds either a call (Target, MethodName and Call) or a destroy (DestroyTarget alone).
    /// </summary>
    private struct Entry
    {
        public Behaviour? Target;
        public EngineObject? DestroyTarget;
        public string? MethodName;
        public Action<object>? Call;
        public float DueAt;
        public float RepeatSeconds;
        public bool Cancelled;
    }

    // Room for more calls than a level ever has waiting, so one made mid-ride does not grow the list.
    private readonly List<Entry> entries = new(64);

    // Made with the scheduler: a lambda is otherwise made the first time its line runs, and a static
    // field of a class with no other is only set on its first read, here the first delayed call done mid-ride.
    private readonly Predicate<Entry> isDone = static e => e.Cancelled;

    public void Invoke(Behaviour target, string methodName, float seconds, float repeatSeconds = 0f)
    {
        // Resolved when scheduled, so running the call later needs no lookup by name.
        var call = NamedOperation.Resolve(target.GetType(), methodName);
        entries.Add(new Entry
        {
            Target = target,
            MethodName = methodName,
            Call = call,
            DueAt = Time.time + Math.Max(0f, seconds),
            RepeatSeconds = repeatSeconds,
        });
    }

    public void DestroyLater(EngineObject target, float seconds) =>
        entries.Add(new Entry { DestroyTarget = target, DueAt = Time.time + seconds });

    /// <summary>
    /// A null name cancels every call of the target; its pending destroys stay, as their Target is
    /// null.
    /// </summary>
    public void Cancel(Behaviour target, string? methodName)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < span.Length; i++)
            if (span[i].Target == target && (methodName is null || span[i].MethodName == methodName))
                span[i].Cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Target == target && e.MethodName == methodName) return true;
        return false;
    }

    public void RunDue()
    {
        var now = Time.time + Time.DueTolerance;
        // A call added during the pass waits for the next one, even with zero delay.
        var count = entries.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled) { anyDone = true; continue; }
            if (e.DueAt > now) continue;
            if (e.DestroyTarget is not null)
            {
                Runtime.Objects.RequestDestroy(e.DestroyTarget, 0f);
                MarkDone(i);
                anyDone = true;
                continue;
            }
            var target = e.Target!;
            if (target.isDestroyed) { MarkDone(i); anyDone = true; continue; }
            if (e.RepeatSeconds > 0f)
            {
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
                // Counted from the due time, not from now, so late frames do not add up: due at
                // 1.0, repeating every 0.5 and run at 1.03, it is next due at 1.5.
                span[i].DueAt += e.RepeatSeconds;
            }
            else
            {
                // Marked before the call runs, so IsInvoking inside it no longer counts this entry
                // and an exception cannot make it run again.
                MarkDone(i);
                anyDone = true;
            }
            try
            {
                e.Call!(target);
            }
            catch (Exception ex)
            {
                Runtime.ReportError($"Delayed call {target.GetType().Name}.{e.MethodName} failed", ex);
            }
        }
        if (anyDone) entries.RemoveAll(isDone);
    }

    private void MarkDone(int index)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        span[index].Cancelled = true;
    }
}
