using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Put in every scene where a run is ridden: from the scene's start the run is recorded, and it
/// ends (as left) with the scene or the game if it has not finished or failed before. A scene
/// playing a replay records nothing.
/// </summary>
public sealed class RunRecording : Behaviour
{
    public RunLevel level;

    protected override void Awake()
    {
        if (Runtime.Find<ReplayPlayback>() is { playing: true }) return;
        var recorder = Runtime.Use<RunRecorder>();
        recorder.ended ??= RunArchive.Keep;
        recorder.Begin(level);
    }

    /// <summary>Runs after the recorder has taken the run's first frame: a ghost needs to know the course it rides on.</summary>
    protected override void Start()
    {
        if (!GhostSetting.enabled || Runtime.Find<RunRecorder>() is not { recording: true } recorder) return;
        if (LiveBike.Find() is not { } bike) return;
        if (GhostSource.For(level, Menus.MainMenu.CurrentBike, recorder.fingerprint) is { } ghost)
            GhostRider.Ride(ghost.track, bike.transform, ghost.from);
    }

    protected override void OnDestroy() => Runtime.Find<RunRecorder>()?.End(RunOutcome.Left);

    protected override void OnApplicationQuit() => Runtime.Find<RunRecorder>()?.End(RunOutcome.Left);
}
