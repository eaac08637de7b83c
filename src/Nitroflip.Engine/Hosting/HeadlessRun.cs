/*
 * Plays one scene frame by frame on a HeadlessHost and returns what it measured. Run sets up the
 * host, scripted input and scene first, and only then starts the allocation count and the clock
 * around the frame loop. Timings, component state and game time are taken before the host quits;
 * the error and warning totals are read after it.
 */
using System.Diagnostics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Hosting;

/// <summary>
/// The executable's headless mode: one scene played for a fixed number of frames with scripted
/// input, measured, and summed up in a report. Errors in game code are counted, not thrown.
/// </summary>
public static class HeadlessRun
{
    public static HeadlessRunReport Run(HeadlessRunOptions options, Action<SceneCatalogue> registerScenes)
    {
        // Subscribed before the host is built, so warnings logged during start-up and loading
        // count as well as those from frames.
        using var warnings = new WarningCounter();
        using var host = new HeadlessHost(registerScenes, (float)options.frameSeconds, rethrowErrors: false);
        if (options.input is not null) host.Play(options.input);
        options.prepare?.Invoke();
        host.Load(options.scene);

        var frames = options.frames;
        // Measuring starts after the load, which keeps loading out of the wall time, the
        // allocations and the profile.
        FrameProfiler.Clear();
        FrameProfiler.enabled = options.profile;
        // Only this thread's allocations are counted; work done on other threads does not show.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var gameSeconds = 0.0;
        try
        {
            if (options.frameTimes is { } next)
            {
                // Quit is tested first, so no further time step is drawn from the source once the
                // game has asked to stop.
                while (!Application.quitRequested && next() is { } seconds)
                {
                    host.frameSeconds = seconds;
                    gameSeconds += seconds;
                    host.Frame();
                }
            }
            else
            {
                for (var i = 0; i < frames && !Application.quitRequested; i++) host.Frame();
                // Uses the frames really played, so an early quit shortens the time: 90 frames of
                // 1/60 s give 1.5 s.
                gameSeconds = host.frames * options.frameSeconds;
            }
        }
        finally
        {
            // The profiler switch is static, so it must go off even when a frame throws.
            FrameProfiler.enabled = false;
        }
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var phases = options.profile ? FrameProfiler.PhaseMilliseconds() : null;
        var systems = options.profile ? FrameProfiler.SystemMilliseconds() : null;

        var state = CollectState();
        var scaledSeconds = Time.time;
        var fixedSteps = Time.fixedStepCount;
        host.Quit();
        return new HeadlessRunReport
        {
            scene = options.scene,
            gameSeconds = Tidy(gameSeconds),
            scaledSeconds = Tidy(scaledSeconds),
            frames = host.frames,
            fixedSteps = fixedSteps,
            frameTime = options.frameSeconds,
            wallMs = clock.Elapsed.TotalMilliseconds,
            allocatedBytes = allocated,
            errors = Runtime.errorCount,
            warnings = warnings.count,
            quitRequested = Application.quitRequested,
            state = state,
            phases = phases,
            systems = systems,
        };
    }

    // The game clock sums float frame times, noisy in the seventh digit; the report shows what was meant.
    private static double Tidy(double seconds) => Math.Round(seconds, 6);

    /// <summary>
    /// Ordinal key order keeps the report's layout independent of the order components are found
    /// in. A reporter that throws is counted as an error, keeps the entries it had already written,
    /// and does not stop the others.
    /// </summary>
    private static SortedDictionary<string, object?> CollectState()
    {
        var state = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var reporter in GameObject.FindObjectsOfType<IReportState>())
        {
            try
            {
                reporter.WriteReportState(state);
            }
            catch (Exception e)
            {
                Runtime.ReportError($"{reporter.GetType().Name}.WriteReportState failed", e);
            }
        }
        return state;
    }
}
