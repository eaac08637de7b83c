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

    protected override void OnDestroy() => Runtime.Find<RunRecorder>()?.End(RunOutcome.Left);

    protected override void OnApplicationQuit() => Runtime.Find<RunRecorder>()?.End(RunOutcome.Left);
}
