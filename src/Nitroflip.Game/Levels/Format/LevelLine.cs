namespace Nitroflip.Game.Levels.Format;

/// <summary>A line of a level file split into its kind and its fields' texts, not yet checked against the kind.</summary>
public sealed record LevelLine(int number, string kind, IReadOnlyList<KeyValuePair<string, string>> fields);
