namespace Nitroflip.Game.Gameplay;

/// <summary>
/// One level's opening as a table: its steps in time order, the level whose bike holder its holder
/// steps work on, and which falling pillars it drops (level 2's, level 10's or none).
/// </summary>
public sealed record Opening(string name, int holderLevel, PillarSet pillars, IReadOnlyList<OpeningStep> steps)
{
    /// <summary>When the opening is over (its last step's time).</summary>
    public float length => steps[^1].at;
}

public enum PillarSet
{
    None,
    Level2,
    Level10,
}
