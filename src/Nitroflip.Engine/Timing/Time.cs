namespace Nitroflip.Engine.Timing;

/// <summary>
/// Game time. Scaled time stands still at a time scale of 0; in fixed-step work
/// <see cref="deltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 0.1f;

    /// <summary>
    /// Slack when a wait compares against the clock: sums of float frame times drift in the last
    /// digits, and a 0.04 s wait at 0.02 s frames must end on the second frame, not the third.
    /// </summary>
    internal const float DueTolerance = 1e-5f;

    private static float frameDelta;
    private static float scaledTime;

    public static float timeScale { get; set; } = 1f;

    /// <summary>
    /// While true, scaled time stands still whatever <see cref="timeScale"/> says, as a phone's game
    /// stops while something outside it (a full-screen ad) covers the screen. The game's own pause,
    /// kept in the time scale, is left alone, so lifting the hold never resumes a paused game.
    /// </summary>
    public static bool held { get; set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Longest frame the loop will simulate; a stall beyond this is dropped, not caught up.</summary>
    public static float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    public static bool inFixedTimeStep { get; internal set; }
    public static float deltaTime => inFixedTimeStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start; the step's own time during fixed-step work.</summary>
    public static float time => inFixedTimeStep ? fixedTime : scaledTime;
    public static float fixedTime { get; private set; }
    public static float unscaledTime { get; private set; }
    public static int frameCount { get; private set; }
    public static int fixedStepCount { get; private set; }

    /// <summary>Frames begun, counting the one in progress; work done between frames belongs to the next.</summary>
    internal static int framesBegun { get; private set; }

    /// <summary>Where the clocks stand between two frames, for a replay to start from the same moment.</summary>
    public static FrameClock clock => new(scaledTime, fixedTime, unscaledTime, Core.Runtime.fixedTimeCarried);

    /// <summary>
    /// Sets the clocks to <paramref name="at"/>. Delayed calls fall due by comparing float times and
    /// steps fall on the frames where the carried time fills one, so a run replayed from another
    /// moment could see either land a frame apart; a replay starts its run where the record did.
    /// </summary>
    public static void Resume(FrameClock at)
    {
        scaledTime = at.time;
        fixedTime = at.fixedTime;
        unscaledTime = at.unscaledTime;
        Core.Runtime.fixedTimeCarried = at.carried;
    }

    internal static void BeginFrame(float frameSeconds)
    {
        framesBegun++;
        var capped = Math.Clamp(frameSeconds, 0f, maximumDeltaTime);
        unscaledDeltaTime = capped;
        unscaledTime += capped;
        frameDelta = held ? 0f : capped * Math.Max(0f, timeScale);
        scaledTime += frameDelta;
    }

    internal static void BeginFixedStep()
    {
        inFixedTimeStep = true;
        fixedTime += fixedDeltaTime;
        fixedStepCount++;
    }

    internal static void EndFixedStep() => inFixedTimeStep = false;

    internal static void EndFrame() => frameCount++;

    internal static void Reset()
    {
        frameDelta = 0f;
        scaledTime = 0f;
        timeScale = 1f;
        held = false;
        fixedDeltaTime = DefaultFixedDeltaTime;
        maximumDeltaTime = DefaultMaximumDeltaTime;
        inFixedTimeStep = false;
        unscaledDeltaTime = 0f;
        fixedTime = 0f;
        unscaledTime = 0f;
        frameCount = 0;
        fixedStepCount = 0;
        framesBegun = 0;
    }
}
