using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels;

/// <summary>A loaded level, or the reasons it cannot be played (never both).</summary>
public sealed record LevelLoadResult(LevelDefinition? level, IReadOnlyList<LevelProblem> problems)
{
    public bool ok => level is not null;

    /// <summary>The first problem as one line, for logs and the level button; empty when the level loaded.</summary>
    public string message => problems.Count == 0 ? "" : problems.Count == 1 ? problems[0].ToString() : $"{problems[0]} (and {problems.Count - 1} more)";
}
