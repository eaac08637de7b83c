using System.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Levels;
using Nitroflip.Game.State;

namespace Nitroflip.Bench;

/// <summary>The gameplay scene of chapter 1 set up to play level 1 (its one level group built): building, waking and the first frame.</summary>
public sealed class ChapterSceneSetupBenchmark : IBenchmark
{
    private const int Loads = 7;

    public string name => "set up a chapter scene, level 1 played";
    public string unit => "ms/scene";
    public string? baseline => "load and build a chapter's 18 level groups";

    public double Run()
    {
        ProcessState.Reset();
        LevelChoice.Apply(0, 1, 0);
        using var host = new HeadlessHost(c => c
            .Add(ChapterScene.Chapter1, () => ChapterScene.Build(0))
            .Add("MainMenu", () => { })).Load(ChapterScene.Chapter1);
        host.Frame();
        var loads = new double[Loads];
        for (var i = 0; i < Loads; i++)
        {
            var clock = Stopwatch.StartNew();
            SceneManager.LoadScene(ChapterScene.Chapter1);
            host.Frame();
            loads[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(loads);
        ProcessState.Reset();
        return loads[Loads / 2];
    }
}

/// <summary>Riding chapter 1's level 1 headless with the throttle held, once the process has ridden it before.</summary>
public sealed class LevelRideRealtimeBenchmark : IBenchmark
{
    public string name => "level ride: simulated seconds per wall second, warm";
    public string unit => "x (higher is better)";
    public string? baseline => "test course ride: simulated seconds per wall second, warm";

    public double Run() => LevelRide.figures.Value.realtime;
}

/// <summary>Managed memory the frame loop allocates while the level is ridden (after its opening).</summary>
public sealed class LevelRideAllocationBenchmark : IBenchmark
{
    public string name => "level ride: managed bytes allocated per frame";
    public string unit => "bytes/frame";
    public string? baseline => "bike ride: bytes allocated per fixed step";

    public double Run() => LevelRide.figures.Value.bytesPerFrame;
}

internal static class LevelRide
{
    private const double LongestOpeningSeconds = 20;
    private const double RideSeconds = 15;
    private const int Runs = 3;

    /// <summary>The median of rides made once the JIT has settled.</summary>
    public static readonly Lazy<(double realtime, double bytesPerFrame)> figures = new(Measure);

    private static (double realtime, double bytesPerFrame) Measure()
    {
        JitWarmUp.Repeat(() => Ride());
        var rides = new (double realtime, double bytes)[Runs];
        for (var i = 0; i < Runs; i++) rides[i] = Ride();
        var realtime = rides.Select(r => r.realtime).Order().ElementAt(Runs / 2);
        var bytes = rides.Select(r => r.bytes).Order().ElementAt(Runs / 2);
        return (realtime, bytes);
    }

    private static (double realtime, double bytesPerFrame) Ride()
    {
        ProcessState.Reset();
        LevelChoice.Apply(0, 1, 0);
        using var host = new HeadlessHost(SceneList.Register).Load(ChapterScene.Chapter1);
        // Ridden from the moment the opening hands the controls over (the first frame hides them).
        host.Frame();
        host.Until(() => GamePlayDesign.Instance is { HUD.activeSelf: true, isPlayingCutScene: false }, LongestOpeningSeconds);
        host.Press(KeyCode.UpArrow);
        host.Frames(10);
        var frames = (int)Math.Round(RideSeconds / host.frameSeconds);
        // A timestamp, not a stopwatch object, so the clock itself adds nothing to the bytes counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        host.Frames(frames);
        var wallMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Release(KeyCode.UpArrow);
        ProcessState.Reset();
        return (RideSeconds * 1000.0 / wallMs, (double)allocated / frames);
    }
}
