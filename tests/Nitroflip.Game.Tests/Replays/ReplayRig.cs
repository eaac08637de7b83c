using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.Replays;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Replays;

/// <summary>Rides the test course headless with its own data folder, records the run, and plays replays back.</summary>
public sealed class ReplayRig : GameTestContext
{
    /// <summary>Gas, a jump, a back flip off the flip ramp, then the on-screen nitro button to the finish.</summary>
    public const string FlipRide = """
        0      press    Up
        2.5    tap      Space
        9.1    press    Left
        9.6    release  Left
        9.6    press    Right
        9.9    release  Right
        10.5   click    button:nitro
        13     release  Up
        """;

    public const double MaxRideSeconds = 16;

    /// <summary>
    /// Rides <paramref name="script"/> at <paramref name="framesPerSecond"/> (each frame's time may be
    /// changed by <paramref name="eachFrame"/>) until the finish, and returns the run's replay as saved.
    /// The script is timed by the game time of the run itself, however long its frames are.
    /// </summary>
    public Replay Record(string script, double framesPerSecond, Action<HeadlessHost>? eachFrame = null, int framesBefore = 0, int framesAfterFinish = 0)
    {
        ProcessState.Reset();
        var events = InputScript.Parse(script, "ride").events;
        using (var host = new HeadlessHost(SceneList.Register, (float)(1 / framesPerSecond)))
        {
            if (framesBefore > 0)
            {
                // A session that was under way: the clocks far from zero and part of a step carried into the run.
                host.Load("Empty").Frames(framesBefore);
                SceneManager.LoadScene(TestCourseScene.Name);
                host.Frame();
            }
            else host.Load(TestCourseScene.Name);
            var next = 0;
            var seconds = 0.0;
            var tapped = new List<KeyCode>();
            for (var frame = 0; RunArchive.lastFinish is null; frame++)
            {
                Assert.True(seconds < MaxRideSeconds, "the ride did not reach the finish");
                foreach (var key in tapped) host.Release(key);
                tapped.Clear();
                for (; next < events.Count && events[next].seconds <= seconds + 1e-6; next++) Apply(host, events[next], tapped);
                eachFrame?.Invoke(host);
                seconds += host.frameSeconds;
                host.Frame();
            }
            for (var frame = 0; frame < framesAfterFinish; frame++)
            {
                eachFrame?.Invoke(host);
                host.Frame();
            }
        }
        var read = ReplayFiles.Read(ReplayFiles.LastRun);
        Assert.True(read.ok, read.problem);
        return read.replay;
    }

    /// <summary>Rides <paramref name="script"/> for <paramref name="seconds"/> and leaves the course: the last run is one left unfinished.</summary>
    public void RecordLeft(string script, double framesPerSecond, double seconds)
    {
        ProcessState.Reset();
        using var host = new HeadlessHost(SceneList.Register, (float)(1 / framesPerSecond));
        host.Play(InputScript.Parse(script, "ride"));
        host.Load(TestCourseScene.Name).Seconds(seconds);
    }

    private static void Apply(HeadlessHost host, InputScriptEvent e, List<KeyCode> tapped)
    {
        if (e.control is { } control) host.Click(control);
        else if (e.action == InputScriptAction.Release) host.Release(e.key);
        else host.Press(e.key);
        if (e.action == InputScriptAction.Tap) tapped.Add(e.key);
    }

    /// <summary>Plays <paramref name="replay"/> headless until its outcome is known.</summary>
    public ReplayPlayback Play(Replay replay, Action<HeadlessHost>? eachFrame = null)
    {
        ProcessState.Reset();
        using var host = new HeadlessHost(SceneList.Register);
        var playback = ReplayStart.Prepare(replay);
        host.beforeFrame = h => h.frameSeconds = playback.NextFrameSeconds() ?? 1f / 60f;
        host.Load(replay.level.scene);
        // The host counts its time limit in frames of the time step it has at the start.
        var frames = replay.frameCount + 60;
        for (var i = 0; i < frames && playback.outcome is null && playback.refusal is null; i++)
        {
            eachFrame?.Invoke(host);
            host.Frame();
        }
        return playback;
    }

    /// <summary>
    /// Plays <paramref name="replay"/> as the window does: each shown frame lasts what
    /// <paramref name="shownSeconds"/> says (by shown frame number) and is paced into recorded frames.
    /// </summary>
    public ReplayPlayback PlayPaced(Replay replay, Func<int, float> shownSeconds, Action<int>? eachShownFrame = null)
    {
        ProcessState.Reset();
        using var host = new HeadlessHost(SceneList.Register);
        var playback = ReplayStart.Prepare(replay);
        host.frameSeconds = playback.NextFrameSeconds() ?? 1f / 60f;
        host.Load(replay.level.scene);
        var pacing = new Desktop.ReplayPacing(playback);
        void Tick(float seconds)
        {
            host.frameSeconds = seconds;
            host.Frame();
        }
        for (var shown = 0; shown < replay.frameCount * 4 && playback.outcome is null && playback.refusal is null; shown++)
        {
            eachShownFrame?.Invoke(shown);
            pacing.Step(shownSeconds(shown), Tick);
        }
        return playback;
    }
}
