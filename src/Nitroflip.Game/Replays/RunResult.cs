namespace Nitroflip.Game.Replays;

/// <summary>
/// What a run came to. <paramref name="steps"/> counts the physics steps of the level clock (from
/// the level's first frame, less any set-piece opening that holds the clock) to the finish or the
/// end of the record, so the time is the same at any frame rate.
/// </summary>
public readonly record struct RunResult(RunOutcome outcome, int steps, int stars, int backFlips, int frontFlips)
{
    public float Seconds(float fixedStep) => steps * fixedStep;

    public bool finished => outcome == RunOutcome.Finished;
}
