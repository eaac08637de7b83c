using Nitroflip.Engine.Files;
using Nitroflip.Engine.Hosting;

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
        var dataDir = DataFolder.Resolve(options.dataDir);
        DataFolder.Use(dataDir);
        HeadlessRunReport report;
        try
        {
            GameServices.Start(options);
            report = HeadlessRun.Run(new HeadlessRunOptions(scene, options.seconds, options.frameTime, input, options.profile), GameServices.RegisterScenes);
        }
        finally
        {
            DataFolder.Close();
        }
        var json = report.ToJson();
        if (reportFile is null) stdout.WriteLine(json);
        else File.WriteAllText(reportFile, json + "\n");
        if (report.errors > 0) stderr.WriteLine($"nitroflip: {report.errors} error(s) in game code during the run; see {Path.Combine(dataDir, DataFolder.LogFileName)}");
        return 0;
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
