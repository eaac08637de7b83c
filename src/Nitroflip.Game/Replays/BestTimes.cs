using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Replays;

/// <summary>
/// The best finish time of each level for each bike, kept in best-times.json beside the
/// preferences. Only a better time replaces one. Read on first use from the data folder in use.
/// </summary>
public static class BestTimes
{
    public const string FileName = "best-times.json";

    private static BestTimesFile? file;

    internal static void ResetShared() => file = null;

    private static BestTimesFile File()
    {
        var path = Path.Combine(Application.dataPath, FileName);
        if (file is null || file.path != path) file = BestTimesFile.Open(path);
        return file;
    }

    /// <summary>The best time on <paramref name="level"/> with bike <paramref name="bike"/>, or null before a first finish.</summary>
    public static float? Of(RunLevel level, int bike) => Application.dataPath.Length == 0 ? null : File().Get(Key(level, bike));

    /// <summary>The best time on <paramref name="level"/> with any bike, or null.</summary>
    public static float? AnyBike(RunLevel level)
    {
        float? best = null;
        for (var bike = 0; bike <= 5; bike++)
            if (Of(level, bike) is { } t && (best is null || t < best)) best = t;
        return best;
    }

    /// <summary>Keeps <paramref name="seconds"/> when it beats the best (or is the first); true when it did.</summary>
    public static bool Offer(RunLevel level, int bike, float seconds)
    {
        if (Application.dataPath.Length == 0 || !float.IsFinite(seconds) || seconds <= 0f) return false;
        var key = Key(level, bike);
        var times = File();
        if (times.Get(key) is { } best && best <= seconds) return false;
        times.Set(key, seconds);
        return true;
    }

    /// <summary>"chapter1-level07 bike2": one entry per level and bike.</summary>
    public static string Key(RunLevel level, int bike) => $"{level.fileStem} bike{bike}";

}
