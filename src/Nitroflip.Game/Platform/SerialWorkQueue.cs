namespace Nitroflip.Game.Platform;

/// <summary>
/// Runs work items one after another, in the order given, on a pool thread, so the caller never
/// waits on disk. Each item's outcome is the task <see cref="Enqueue"/> returns; a failing item
/// does not stop the ones after it.
/// </summary>
internal sealed class SerialWorkQueue
{
    private readonly object gate = new();
    private Task tail = Task.CompletedTask;

    public Task Enqueue(Action work)
    {
        lock (gate)
        {
            var item = tail.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            tail = item;
            return item;
        }
    }

    /// <summary>Completes once every item enqueued so far has run, whatever its outcome.</summary>
    public Task WhenIdle()
    {
        lock (gate) return tail.ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
