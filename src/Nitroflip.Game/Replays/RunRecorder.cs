using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Records the run being ridden: at the start of every frame, once the on-screen controls have
/// had their say and before any physics step, what the bike will read from outside; after every
/// step, how the run stands. The run ends at the finish, on the failure panel, or when the scene
/// goes; <see cref="ended"/> then gets its replay.
/// </summary>
public sealed class RunRecorder : EngineSystem
{
    /// <summary>After the interface's pointer and key routing, which set the on-screen flags.</summary>
    public override int order => 100;

    private RunTape? tape;
    private readonly LiveBike live = new();
    private RunLevel level;
    private int bike;
    private bool tiltSteering;
    private int lives;
    private int starsAtStart;

    /// <summary>The course and bike of the run being recorded, from its first frame on; empty before.</summary>
    public string fingerprint { get; private set; } = "";

    /// <summary>Steps of the level clock, the run's time.</summary>
    private int steps;

    /// <summary>Every step since the run began, which the ghost's poses follow.</summary>
    private int stepsRun;

    private FinishBanner? courseFinish;
    private FrameClock clock;
    private bool videoRevive;

    /// <summary>Called once per run with its replay, when it ends.</summary>
    public Action<Replay>? ended { get; set; }

    public bool recording => tape is not null;

    /// <summary>Starts a record of a run on <paramref name="runLevel"/>; a run still being recorded ends first, as left.</summary>
    public void Begin(RunLevel runLevel)
    {
        End(RunOutcome.Left);
        RunArchive.lastFinish = null;
        tape = new RunTape();
        level = runLevel;
        bike = MainMenu.CurrentBike;
        steps = 0;
        stepsRun = 0;
        fingerprint = "";
        clock = Time.clock;
    }

    /// <summary>The crashed bike came back through a rewarded video: the replay does the same in this frame.</summary>
    public void NoteVideoRevive() => videoRevive = tape is not null;

    protected override void EarlyFrame()
    {
        if (tape is null) return;
        var rider = live.Current();
        if (fingerprint.Length == 0) BeginRun(rider);
        if (GamePlayDesign.Instance is { } manager && manager.CURRMODE == manager.MODE_FAIL)
        {
            End(RunOutcome.Failed);
            return;
        }
        var controls = RideInput.ReadDevices();
        if (rider is not null) controls |= RideInput.Buttons(rider);
        if (videoRevive) controls |= RideControls.VideoRevive;
        videoRevive = false;
        var tilt = tiltSteering ? RunTape.TiltOf(EngineInput.acceleration) : default;
        tape.Add(new RideFrame(Time.deltaTime, controls, tilt));
    }

    private void BeginRun(Motorcycle_Controller? rider)
    {
        fingerprint = LevelFingerprint.Of(rider);
        tiltSteering = MainMenu.isAcceleormeter;
        lives = LivesHolder.currlifes;
        starsAtStart = BodyTrigger.Star;
        courseFinish = RunState.CourseFinish();
    }

    protected override void FixedStep(float dt)
    {
        if (tape is null || fingerprint.Length == 0) return;
        if (stepsRun++ % RunTape.StepsPerPose == 0 && live.Current() is { } rider) tape.AddPoses(rider.transform);
        if (RunState.ClockRuns()) steps++;
        if (RunState.Finished(courseFinish)) End(RunOutcome.Finished);
    }

    /// <summary>Ends the run being recorded, if any, and hands its replay on.</summary>
    public void End(RunOutcome outcome)
    {
        if (tape is not { } done) return;
        tape = null;
        if (fingerprint.Length == 0 || done.runs.Count == 0) return;
        var replay = new Replay
        {
            gameVersion = Application.version,
            level = level,
            fingerprint = fingerprint,
            bike = bike,
            tiltSteering = tiltSteering,
            fixedStep = Time.fixedDeltaTime,
            clock = clock,
            lives = lives,
            result = RunState.Result(outcome, steps, starsAtStart),
            frames = done.runs,
            ghost = done.Ghost(),
        };
        ended?.Invoke(replay);
    }

}
