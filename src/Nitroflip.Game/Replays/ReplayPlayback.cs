using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Plays a replay back: the host asks it for each frame's time step, and at the start of each
/// frame it puts the recorded controls where the bike reads them, at the moment the recorder
/// took them. After the last recorded frame the bike gets no input and the game plays on. It
/// watches the run as the recorder did and says whether it came out the same.
/// </summary>
public sealed class ReplayPlayback : EngineSystem
{
    /// <summary>With the recorder's moment, after the interface has routed its input.</summary>
    public override int order => 100;

    private Replay? replay;
    private readonly LiveBike live = new();
    private int run;
    private int inRun;
    private int steps;
    private FinishBanner? courseFinish;
    private int starsAtStart;
    private bool started;
    private bool feeding;

    /// <summary>Why the replay cannot be played on this course, once its first frame found out; null while it can.</summary>
    public string? refusal { get; private set; }

    /// <summary>How the replayed run came out at its finish, or at the end of the record.</summary>
    public RunResult? outcome { get; private set; }

    public bool playing => replay is not null;

    /// <summary>While set (the viewer paused the game in the window), frames play without using up the record.</summary>
    public bool held { get; set; }

    /// <summary>Every recorded frame has been played.</summary>
    public bool done => replay is null || run >= replay.frames.Count;

    public void Play(Replay recorded)
    {
        replay = recorded;
        run = 0;
        inRun = 0;
        steps = 0;
        started = false;
        feeding = false;
        refusal = null;
        outcome = null;
    }

    /// <summary>The time step of the frame about to be played, or null once the record is over (the run's outcome is then known).</summary>
    public float? NextFrameSeconds()
    {
        if (refusal is not null || replay is null) return null;
        if (!done) return replay.frames[run].frame.seconds;
        if (feeding) EndOfRecord();
        return null;
    }

    /// <summary>Whether the run came out as recorded, in a line; null until it is known.</summary>
    public string? Verdict()
    {
        if (replay is null || outcome is not { } got) return null;
        var want = replay.result;
        if (got == want) return null;
        return $"the replay did not ride as recorded: recorded {Describe(want, replay.fixedStep)}, replayed {Describe(got, replay.fixedStep)}";
    }

    public bool matched => replay is not null && outcome == replay.result;

    public static string Describe(RunResult r, float fixedStep) =>
        $"{ReplayFormat.OutcomeWord(r.outcome)} after {RunTimes.Text(r.Seconds(fixedStep))} with {r.stars} star(s), {r.backFlips} back flip(s), {r.frontFlips} front flip(s)";

    protected override void EarlyFrame()
    {
        if (replay is null || refusal is not null) return;
        if (held)
        {
            // The rider keeps holding what he held when the viewer paused: a key let go for the
            // paused frames would reach the next recorded step and change the ride.
            if (RideInput.replayed is { } last) RideInput.replayed = last with { controls = last.controls & ~RideInput.PressedOnce };
            return;
        }
        var bike = live.Current();
        if (!started && !Start(bike)) return;
        if (done)
        {
            if (feeding) EndOfRecord();
            return;
        }
        var frame = replay.frames[run].frame;
        if (++inRun >= replay.frames[run].count)
        {
            run++;
            inRun = 0;
        }
        if ((frame.controls & RideControls.VideoRevive) != 0 && GamePlayDesign.Instance is { } manager)
        {
            manager.RevivePlayer();
            bike = live.Current();
        }
        if (bike is not null) RideInput.SetButtons(bike, frame.controls);
        RideInput.replayed = frame;
        feeding = true;
    }

    /// <summary>The frame after the last recorded one: the bike gets no more input, and a run that had not finished stands as it is.</summary>
    private void EndOfRecord()
    {
        feeding = false;
        RideInput.replayed = new RideFrame(0f, RideControls.None, default);
        if (outcome is not null) return;
        var failed = GamePlayDesign.Instance is { } manager && manager.CURRMODE == manager.MODE_FAIL;
        outcome = RunState.Result(failed ? RunOutcome.Failed : RunOutcome.Left, steps, starsAtStart);
    }

    private bool Start(Motorcycle_Controller? bike)
    {
        started = true;
        var here = LevelFingerprint.Of(bike);
        if (here != replay!.fingerprint)
        {
            refusal = $"the replay was recorded on another version of {replay.level} or of bike {replay.bike} (fingerprint {replay.fingerprint}, this one is {here})";
            return false;
        }
        LivesHolder.currlifes = replay.lives;
        starsAtStart = BodyTrigger.Star;
        courseFinish = RunState.CourseFinish();
        return true;
    }

    protected override void FixedStep(float dt)
    {
        if (replay is null || !started || refusal is not null || outcome is not null) return;
        if (RunState.ClockRuns()) steps++;
        if (RunState.Finished(courseFinish)) outcome = RunState.Result(RunOutcome.Finished, steps, starsAtStart);
    }

    protected override void Shutdown() => RideInput.replayed = null;
}
