using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Core;

/// <summary>
/// The one main-thread game runtime: objects, time, scenes and the frame loop. Hosts (the window,
/// the headless runner, tests) call <see cref="Tick"/> once per frame.
/// </summary>
public static class Runtime
{
    internal static ObjectRegistry Objects { get; private set; } = new();
    internal static Scheduler Scheduler { get; private set; } = new();
    internal static CoroutineRunner Coroutines { get; private set; } = new();
    internal static SceneState Scenes { get; private set; } = new();

    private static readonly List<EngineSystem> systems = new();

    // The frame loop walks this copy: a system created by a callback inside a phase joins from the
    // next phase, and one sorted in before the running system cannot make that system run twice.
    private static EngineSystem[] scheduled = [];
    private static float fixedAccumulator;

    /// <summary>Frame time not yet spent on a fixed step.</summary>
    internal static float fixedTimeCarried
    {
        get => fixedAccumulator;
        set => fixedAccumulator = value;
    }

    /// <summary>Errors thrown by game code are logged; with this set they are also thrown on to the host (tests).</summary>
    public static bool rethrowErrors { get; set; }

    public static int errorCount { get; private set; }

    /// <summary>The system of this kind, created and scheduled on first use.</summary>
    public static T Use<T>() where T : EngineSystem, new()
    {
        foreach (var s in systems)
            if (s is T found) return found;
        var created = new T();
        systems.Add(created);
        systems.Sort(static (a, b) => a.order.CompareTo(b.order));
        scheduled = systems.ToArray();
        return created;
    }

    /// <summary>Every scheduled system, in running order.</summary>
    internal static IReadOnlyList<EngineSystem> Systems => scheduled;

    public static T? Find<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T found) return found;
        return null;
    }

    /// <summary>One frame of <paramref name="frameSeconds"/> real time, in the engine's fixed order.</summary>
    public static void Tick(float frameSeconds)
    {
        var started = FrameProfiler.Start();
        Time.BeginFrame(frameSeconds);
        FrameProfiler.Stop(FramePhase.EarlyFrame, started);
        RunSystems(FramePhase.EarlyFrame, 0f);
        RunPendingStarts();

        fixedAccumulator += Time.deltaTime;
        var step = Time.fixedDeltaTime;
        // A hair of tolerance so 0.02 s frames do not drift into an extra or missing step.
        while (fixedAccumulator >= step - 1e-6f)
        {
            fixedAccumulator -= step;
            Time.BeginFixedStep();
            started = FrameProfiler.Start();
            Objects.FixedUpdateAll();
            FrameProfiler.Stop(FramePhase.FixedUpdate, started);
            RunSystems(FramePhase.FixedStep, step);
            Time.EndFixedStep();
            RunPendingStarts();
        }
        if (fixedAccumulator < 0f) fixedAccumulator = 0f;

        RunPendingStarts();
        started = FrameProfiler.Start();
        Objects.UpdateAll();
        FrameProfiler.Stop(FramePhase.Update, started);
        started = FrameProfiler.Start();
        Scheduler.RunDue();
        Coroutines.ResumeDue();
        FrameProfiler.Stop(FramePhase.ScheduledCalls, started);
        RunSystems(FramePhase.Frame, Time.deltaTime);
        started = FrameProfiler.Start();
        Objects.LateUpdateAll();
        FrameProfiler.Stop(FramePhase.LateUpdate, started);
        RunSystems(FramePhase.LateFrame, 0f);
        started = FrameProfiler.Start();
        Scenes.AdvanceBackgroundLoads();
        Objects.ProcessDestroyQueue();
        Scenes.ApplyPendingSwitch();
        Input.Input.EndFrame();
        Time.EndFrame();
        FrameProfiler.Stop(FramePhase.EndOfFrame, started);
    }

    private static void RunPendingStarts()
    {
        var started = FrameProfiler.Start();
        Objects.RunPendingStarts();
        FrameProfiler.Stop(FramePhase.Starts, started);
    }

    /// <summary>Every scheduled system's work of one phase, each system's share timed when profiling.</summary>
    private static void RunSystems(FramePhase phase, float dt)
    {
        var phaseStarted = FrameProfiler.Start();
        foreach (var s in scheduled)
        {
            var started = FrameProfiler.Start();
            switch (phase)
            {
                case FramePhase.EarlyFrame: s.EarlyFrame(); break;
                case FramePhase.FixedStep: s.FixedStep(dt); break;
                case FramePhase.Frame: s.Frame(dt); break;
                case FramePhase.LateFrame: s.LateFrame(); break;
            }
            FrameProfiler.Stop(s, phase, started);
        }
        FrameProfiler.Stop(phase, phaseStarted);
    }

    /// <summary>Builds catalogue entry <paramref name="buildIndex"/> now, replacing whatever was loaded.</summary>
    public static void LoadFirstScene(int buildIndex)
    {
        var index = Scenes.CheckIndex(buildIndex);
        Scenes.Bootstrap();
        Scenes.Load(index);
    }

    public static void LoadFirstScene(string name)
    {
        var index = Scenes.ResolveIndex(name);
        Scenes.Bootstrap();
        Scenes.Load(index);
    }

    /// <summary>Runs every app-quit callback, as closing the window does.</summary>
    public static void Quit() => Objects.ApplicationQuit();

    internal static void ReportError(string context, Exception e)
    {
        errorCount++;
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        Log.Error($"{context}: {inner}");
        if (rethrowErrors) throw new GameCodeException(context, inner);
    }

    /// <summary>Forgets everything: objects, scenes and their catalogue, time, input, systems.</summary>
    public static void Reset()
    {
        Objects.Clear();
        foreach (var s in scheduled) s.Shutdown();
        systems.Clear();
        scheduled = [];
        Objects = new ObjectRegistry();
        Scheduler = new Scheduler();
        Coroutines = new CoroutineRunner();
        Scenes = new SceneState();
        SceneManager.backgroundLoadSeconds = SceneManager.DefaultBackgroundLoadSeconds;
        fixedAccumulator = 0f;
        errorCount = 0;
        rethrowErrors = false;
        Time.Reset();
        Input.Input.Reset();
        Screen.Reset();
        Application.Reset();
        Layers.ResetNames();
    }
}

public sealed class GameCodeException(string context, Exception inner) : Exception($"{context}: {inner.Message}", inner);
