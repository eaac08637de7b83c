namespace Nitroflip.Game.Replays;

/// <summary>A finish: its time, the best before it, and whether it beat that.</summary>
public sealed record FinishTime(RunLevel level, int bike, float seconds, float? previousBest, bool newBest)
{
    public float best => newBest || previousBest is null ? seconds : previousBest.Value;
}
