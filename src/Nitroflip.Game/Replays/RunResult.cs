namespace Nitroflip.Game.Replays;

/// <summary>
/// What a run came to. <paramref name="steps"/> counts the physics steps from the level's first
/// frame to the finish (or to the end of the record), so the time is exact at any frame rate.
/// </summary>
public readonly record struct RunResult(RunOutcome outcome, int steps, int stars, int backFlips, int frontFlips)
{
    public float Seconds(float fixedStep) => steps * fixedStep;

    public bool finished => outcome == RunOutcome.Finished;
}
