using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Replays;

/// <summary>
/// What becomes of a recorded run: it is kept as the last run, and a finish that beats the best
/// time of its level and bike becomes the new best time and best run, its ghost with it.
/// </summary>
public static class RunArchive
{
    /// <summary>The last finish of this process, for the completion panel; null before one.</summary>
    public static FinishTime? lastFinish;

    internal static void ResetShared() => lastFinish = null;

    public static void Keep(Replay replay)
    {
        if (Application.dataPath.Length == 0) return;
        ReplayFiles.Write(ReplayFiles.LastRun, replay.WithGhost(null));
        if (!replay.result.finished) return;
        var previous = BestTimes.Of(replay.level, replay.bike);
        var newBest = BestTimes.Offer(replay.level, replay.bike, replay.seconds);
        if (newBest) ReplayFiles.Write(ReplayFiles.BestRun(replay.level, replay.bike), replay);
        lastFinish = new FinishTime(replay.level, replay.bike, replay.seconds, previous, newBest);
    }
}
