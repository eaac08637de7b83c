using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Content;
using Nitroflip.Game.State;

namespace Nitroflip.Bench;

/// <summary>The headless ride of the test course with its clean-run script, played in a fresh process: JIT and first starts included.</summary>
public sealed class TestCourseFirstRideBenchmark : IBenchmark
{
    public string name => "test course ride: simulated seconds per wall second, first run";
    public string unit => "x (higher is better)";

    public double Run() => TestCourseRide.figures.Value.first;
}

/// <summary>The same ride once the process has played it before: the frame work alone.</summary>
public sealed class TestCourseWarmRideBenchmark : IBenchmark
{
    public string name => "test course ride: simulated seconds per wall second, warm";
    public string unit => "x (higher is better)";

    public double Run() => TestCourseRide.figures.Value.warm;
}

internal static class TestCourseRide
{
    private const double Seconds = 60;
    private const int WarmRuns = 3;
    private const string ScriptPath = "content/scripts/ride.txt";

    /// <summary>The first run, then the median of the warm ones; both figures come from one measurement.</summary>
    public static readonly Lazy<(double first, double warm)> figures = new(Measure);

    private static (double first, double warm) Measure()
    {
        var script = InputScript.Load(FindScript());
        var first = RealtimeFactor(script);
        var warm = new double[WarmRuns];
        for (var i = 0; i < WarmRuns; i++) warm[i] = RealtimeFactor(script);
        Array.Sort(warm);
        return (first, warm[WarmRuns / 2]);
    }

    private static double RealtimeFactor(InputScript script)
    {
        ProcessState.Reset();
        var report = HeadlessRun.Run(new HeadlessRunOptions("TestCourse", Seconds, input: script), SceneList.Register);
        ProcessState.Reset();
        if (report.errors > 0) throw new InvalidOperationException($"The test course ride raised {report.errors} error(s); its figures would not time a ride");
        return report.gameSeconds * 1000.0 / report.wallMs;
    }

    /// <summary>The script in the repository, looked for upward from the bench's own folder.</summary>
    private static string FindScript()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, ScriptPath);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"{ScriptPath} was not found above {AppContext.BaseDirectory}");
    }
}
