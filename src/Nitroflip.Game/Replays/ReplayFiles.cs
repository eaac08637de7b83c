using System.Text;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Where replays live in the data folder ("replays/last-run.nfreplay" and one best run per level
/// and bike beside it) and how they are written and read: whole files through a temporary one,
/// read with the bounded reader, a refusal always a line and never an exception.
/// </summary>
public static class ReplayFiles
{
    public const string Folder = "replays";
    public const string LastRunName = "last-run" + ReplayFormat.Extension;

    public static string folder => Path.Combine(Application.dataPath, Folder);

    public static string LastRun => Path.Combine(folder, LastRunName);

    /// <summary>"replays/best-chapter1-level07-bike2.nfreplay".</summary>
    public static string BestRun(RunLevel level, int bike) => Path.Combine(folder, $"best-{level.fileStem}-bike{bike}{ReplayFormat.Extension}");

    /// <summary>Writes <paramref name="replay"/> to <paramref name="path"/>; false, with a warning, when the disk refuses.</summary>
    public static bool Write(string path, Replay replay)
    {
        try
        {
            if (BoundedFile.WhyNotWritable(path) is { } refusal) throw new IOException(refusal);
            StateFile.Replace(path, Encoding.UTF8.GetBytes(ReplayFormat.Write(replay)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot save the replay {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The replay in <paramref name="path"/>, or why it cannot be used here (damaged, another format, another game version).</summary>
    public static ReplayRead Read(string path)
    {
        var read = BoundedFile.ReadText(path, BoundedFile.ContentFileLimit);
        if (!read.ok)
            return ReplayRead.Refused(read.outcome == FileReadOutcome.Missing ? $"{path}: there is no such file" : $"{path}: {read.reason}");
        var parsed = ReplayFormat.Read(read.text!, path);
        if (!parsed.ok) return parsed;
        if (parsed.replay.gameVersion != Application.version)
            return ReplayRead.Refused($"{path}: recorded with game version {QuotedText.IfNeeded(parsed.replay.gameVersion)}, this is {Application.version}");
        return parsed;
    }
}
