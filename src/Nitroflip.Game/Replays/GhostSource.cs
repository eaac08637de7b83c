using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Levels;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Which run a ghost rides: the player's best on this level with this bike, else the level's par
/// run (a replay shipped beside the level file, "levelNN.par.nfreplay"). Either must have been
/// ridden on the course as it is now.
/// </summary>
public static class GhostSource
{
    public static string ParReplayOf(int chapter, int level) =>
        Path.ChangeExtension(LevelLibrary.ParRunOf(chapter, level), ReplayFormat.Extension);

    /// <summary>The ghost for a run on <paramref name="level"/> with <paramref name="bike"/> on the course whose fingerprint is <paramref name="fingerprint"/>, and where it came from.</summary>
    public static (GhostTrack track, string from)? For(RunLevel level, int bike, string fingerprint)
    {
        if (Usable(ReplayFiles.BestRun(level, bike), fingerprint) is { } best) return (best, "best");
        if (level.chapterIndex is { } chapter && Usable(ParReplayOf(chapter + 1, level.level), fingerprint) is { } par) return (par, "par");
        return null;
    }

    private static GhostTrack? Usable(string path, string fingerprint)
    {
        if (!File.Exists(path)) return null;
        var read = ReplayFiles.Read(path);
        if (!read.ok)
        {
            Log.Warning($"No ghost from {read.problem}");
            return null;
        }
        if (LevelFingerprint.CourseOf(read.replay.fingerprint) != LevelFingerprint.CourseOf(fingerprint))
        {
            Log.Debug($"No ghost from {path}: it was ridden on another version of {read.replay.level}");
            return null;
        }
        return read.replay.ghost;
    }
}
