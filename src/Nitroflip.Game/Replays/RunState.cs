using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Replays;

/// <summary>How the run stands, from the game's shared counters.</summary>
internal static class RunState
{
    /// <summary>Stars count from the run's start: the counter carries over from earlier attempts until the menu clears it.</summary>
    public static RunResult Result(RunOutcome outcome, int steps, int starsAtStart) =>
        new(outcome, steps, BodyTrigger.Star - starsAtStart, Motorcycle_Controller.bFlip, Motorcycle_Controller.fFlip);

    /// <summary>The level clock runs: not while a set-piece opening holds it, as the HUD's clock does not.</summary>
    public static bool ClockRuns() => GamePlayDesign.Instance is not { isPlayingCutScene: true };

    /// <summary>The test course's finish line, which greets the bike with a banner instead of ending a level; null in a level.</summary>
    public static FinishBanner? CourseFinish() => GameObject.FindObjectOfType<FinishBanner>();

    /// <summary>The rider crossed a level's finish, or the bike the test course's.</summary>
    public static bool Finished(FinishBanner? courseFinish) =>
        BodyTrigger.finish || courseFinish?.banner is { activeSelf: true };
}
