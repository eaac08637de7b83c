using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Hands work finished on a worker back to the main thread: each frame, the completion step of
/// every finished task runs here, so game state is only ever touched on the main thread.
/// </summary>
public sealed class TaskCompletionPump : EngineSystem
{
    private readonly List<(Task Task, Action<Task> Completion)> waiting = new();

    public int waitingCount => waiting.Count;

    /// <summary>Runs <paramref name="completion"/> on the main thread in the first frame after <paramref name="task"/> ends.</summary>
    public static void WhenDone(Task task, Action<Task> completion) => Runtime.Use<TaskCompletionPump>().waiting.Add((task, completion));

    protected override void Frame(float dt)
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var (task, completion) = waiting[i];
            if (!task.IsCompleted) continue;
            waiting.RemoveAt(i);
            try
            {
                completion(task);
            }
            catch (Exception e)
            {
                // One bad completion must not stop the frame loop or the others waiting.
                Log.Error($"Completing background work failed: {e}");
            }
        }
    }
}
