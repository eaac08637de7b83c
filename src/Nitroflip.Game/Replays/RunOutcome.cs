namespace Nitroflip.Game.Replays;

/// <summary>How a recorded run ended.</summary>
public enum RunOutcome
{
    /// <summary>The rider crossed the finish line.</summary>
    Finished,

    /// <summary>The level was lost: the failure panel opened.</summary>
    Failed,

    /// <summary>The run stopped before either: the player left, restarted or quit.</summary>
    Left,
}
