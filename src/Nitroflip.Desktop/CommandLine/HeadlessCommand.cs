using Nitroflip.Engine.Files;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Replays;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>
/// <c>--headless</c>: plays a scene without a window and writes the run's report. Touches no window
/// or device library, so it runs on any machine with the .NET runtime.
/// </summary>
public static class HeadlessCommand
{
    /// <exception cref="CommandLineException">The input script or the report's folder is unusable.</exception>
    public static int Run(GameOptions options, string scene, TextWriter stdout, TextWriter stderr)
    {
        var input = options.inputFile is null ? null : InputScriptFile.Load(options.inputFile);
        var reportFile = options.reportFile is null ? null : CheckReportFolder(options.reportFile);
        var (report, dataDir) = Play(options, () => new HeadlessRunOptions(scene, options.seconds, options.frameTime, input, options.profile));
        Write(report, reportFile, dataDir, stdout, stderr);
        return ExitOk;
    }

    /// <summary>
    /// <c>--replay</c>: plays every recorded frame at its own time step, then reports how the run came
    /// out beside what was recorded: exit 3 when it differs, 2 when the course is not the one recorded.
    /// </summary>
    /// <exception cref="CommandLineException">The report's folder is unusable, or the replay was recorded on another course.</exception>
    public static int RunReplay(GameOptions options, Replay replay, TextWriter stdout, TextWriter stderr)
    {
        ReplayPlayback? playback = null;
        var reportFile = options.reportFile is null ? null : CheckReportFolder(options.reportFile);
        var (report, dataDir) = Play(options, () => new HeadlessRunOptions(replay.level.scene, 0, options.frameTime, null, options.profile)
        {
            prepare = () => playback = ReplayStart.Prepare(replay),
            frameTimes = () => playback!.NextFrameSeconds(),
        });
        if (playback!.refusal is { } refusal) throw new CommandLineException($"cannot play the replay {options.replayFile}: {refusal}", pointsToHelp: false);
        var state = new SortedDictionary<string, object?>(report.state.ToDictionary(), StringComparer.Ordinal)
        {
            ["replay"] = playback.matched ? "matched" : "differed",
            ["replayRecorded"] = ReplayPlayback.Describe(replay.result, replay.fixedStep),
            ["replayRidden"] = playback.outcome is { } ridden ? ReplayPlayback.Describe(ridden, replay.fixedStep) : null,
        };
        Write(report with { state = state }, reportFile, dataDir, stdout, stderr);
        if (playback.matched) return ExitOk;
        stderr.WriteLine($"nitroflip: {options.replayFile}: {playback.Verdict() ?? "the replay ended before its run was over"}");
        return Program.ExitReplayDiffered;
    }

    private const int ExitOk = 0;

    private static (HeadlessRunReport report, string dataDir) Play(GameOptions options, Func<HeadlessRunOptions> runOptions)
    {
        var dataDir = DataFolder.Resolve(options.dataDir);
        DataFolder.Use(dataDir);
        try
        {
            GameServices.Start(options);
            return (HeadlessRun.Run(runOptions(), GameServices.RegisterScenes), dataDir);
        }
        finally
        {
            DataFolder.Close();
        }
    }

    private static void Write(HeadlessRunReport report, string? reportFile, string dataDir, TextWriter stdout, TextWriter stderr)
    {
        var json = report.ToJson();
        if (reportFile is null) stdout.WriteLine(json);
        else File.WriteAllText(reportFile, json + "\n");
        if (report.errors > 0) stderr.WriteLine($"nitroflip: {report.errors} error(s) in game code during the run; see {Path.Combine(dataDir, DataFolder.LogFileName)}");
    }

    private static string CheckReportFolder(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder))
            throw new CommandLineException($"cannot write the report {path}: the folder {folder} does not exist");
        if (Directory.Exists(full)) throw new CommandLineException($"cannot write the report {path}: it is a folder");
        if (BoundedFile.WhyNotWritable(full) is { } refusal) throw new CommandLineException($"cannot write the report {path}: {refusal}");
        CheckCreatable(path, full);
        return full;
    }

    // Found now rather than after a long run: the file is opened for writing (left as it was) and
    // removed again if it did not exist.
    private static void CheckCreatable(string path, string full)
    {
        var existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"cannot write the report {path}: {e.Message}");
        }
    }
}
