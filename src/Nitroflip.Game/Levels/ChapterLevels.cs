using System.Diagnostics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Levels;

/// <summary>
/// All level groups of one chapter under one parent, child n − 1 for level n. A level that cannot
/// be played keeps its place as an empty inactive group, and says why in <see cref="Problem"/>;
/// so does a level left out when only one is built.
/// </summary>
public sealed class ChapterLevels
{
    private readonly BuiltLevel?[] levels;
    private readonly string[] problems;

    private ChapterLevels(GameObject parent, BuiltLevel?[] levels, string[] problems, double buildMilliseconds)
    {
        Parent = parent;
        this.levels = levels;
        this.problems = problems;
        this.buildMilliseconds = buildMilliseconds;
    }

    /// <summary>The parent of the level groups (the manager's levels to enable).</summary>
    public GameObject Parent { get; }

    public int Count => levels.Length;

    /// <summary>How long loading and building every level took.</summary>
    public double buildMilliseconds { get; }

    /// <summary>Level <paramref name="number"/> (1-based), or null when it cannot be played.</summary>
    public BuiltLevel? Level(int number) => number >= 1 && number <= levels.Length ? levels[number - 1] : null;

    public bool CanPlay(int number) => Level(number) is not null;

    /// <summary>Why level <paramref name="number"/> cannot be played; empty when it can.</summary>
    public string Problem(int number) => number >= 1 && number <= problems.Length ? problems[number - 1] : $"there is no level {number}";

    /// <summary>
    /// Loads and builds chapter <paramref name="chapter"/> (1 or 2) under a new object named
    /// <paramref name="parentName"/>; with <paramref name="only"/>, just that level, whose file
    /// alone is read (a chapter scene plays one level, and the others would only take memory).
    /// </summary>
    public static ChapterLevels Build(int chapter, string parentName = "LevelsToEnable", string? root = null, PieceKit? kit = null, int? only = null)
    {
        var clock = Stopwatch.StartNew();
        var parent = new GameObject(parentName);
        var levels = new BuiltLevel?[LevelLibrary.LevelsPerChapter];
        var problems = new string[levels.Length];
        for (var n = 1; n <= levels.Length; n++)
        {
            if (only is { } wanted && n != wanted)
            {
                problems[n - 1] = $"only level {wanted} was built";
                EmptyGroup($"Level {n} (not built)", parent);
                continue;
            }
            var loaded = LevelLibrary.Load(chapter, n, root, kit);
            if (loaded.level is { } definition)
            {
                levels[n - 1] = LevelBuilder.Build(definition, n, parent.transform, kit);
                problems[n - 1] = "";
                continue;
            }
            problems[n - 1] = loaded.message;
            // A level not written yet is expected while a chapter grows; a file that is there but wrong is not.
            var line = $"Level {n} of chapter {chapter} cannot be played: {loaded.message}";
            if (LevelLibrary.Exists(chapter, n, root)) Log.Warning(line);
            else Log.Debug(line);
            EmptyGroup($"Level {n} (cannot be played)", parent);
        }
        return new ChapterLevels(parent, levels, problems, clock.Elapsed.TotalMilliseconds);
    }

    private static void EmptyGroup(string name, GameObject parent)
    {
        var empty = new GameObject(name);
        empty.SetActive(false);
        empty.transform.SetParent(parent.transform, false);
    }
}
