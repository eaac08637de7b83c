using Nitroflip.Game.State;
using static Nitroflip.Game.Gameplay.OpeningAction;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// Every opening of the game and the level each one belongs to. Times are seconds from the start of
/// the opening; every opening (but level 2's log line) waits a second before its first step.
/// </summary>
public static class Openings
{
    // One declaration, so the one reason covers every table in it.
    [NotReset("a fixed table")]
    public static readonly Opening
        DefaultForAll = new(nameof(DefaultForAll), 0, PillarSet.None,
        [
            new(1f, HideLoading, ReleaseBike, StartSound),
            new(3f, Countdown),
            new(6.5f, Closing),
        ]),

        EnabelFireParicles = new(nameof(EnabelFireParicles), 4, PillarSet.None,
        [
            new(1f, HideLoading, ReleaseBike, ShowFireParticles, StartSound),
            new(3f, Countdown),
            new(6.5f, Closing),
        ]),

        MoveContainterDown = new(nameof(MoveContainterDown), 1, PillarSet.None,
        [
            new(1f, HideLoading),
            new(5f, DropHolder, ReleaseBike, HideZangeer),
            new(6f, StartSound),
            new(8f, Countdown),
            new(11.5f, Closing, StopHolder),
        ]),

        MovePillarsDown = new(nameof(MovePillarsDown), 2, PillarSet.Level2,
        [
            new(0f, LogRigidBodyAdded),
            new(1f, HideLoading, DropHolder, DropPillars, ReleaseBike),
            new(2f, StopHolder),
            new(4f, ShowLastPillar, StartSound),
            new(6f, Countdown),
            new(9.5f, Closing),
        ]),

        MovePillarsDownLevel10 = new(nameof(MovePillarsDownLevel10), 10, PillarSet.Level10,
        [
            new(1f, HideLoading, DropHolder, DropPillars, ReleaseBike),
            new(2f, StopHolder, StartSound),
            new(4f, Countdown),
            new(7.5f, Closing, ShowLastPillar),
        ]),

        MoveTruckForward = new(nameof(MoveTruckForward), 3, PillarSet.None,
        [
            new(1f, HideLoading, ShowSideOn),
            new(5f, ReleaseBike, StartSound),
            new(7f, Countdown),
            new(10.5f, Closing),
        ]),

        MoveLimoForward = new(nameof(MoveLimoForward), 5, PillarSet.None,
        [
            new(1f, HideLoading),
            new(5f, ReleaseBike, StartSound),
            new(7f, Countdown),
            new(10.5f, Closing),
        ]),

        MovehelicopterForward = new(nameof(MovehelicopterForward), 6, PillarSet.None,
        [
            new(1f, HideLoading, ShowSideOn),
            new(2f, ReleaseBike),
            new(3f, StopHolder, StartSound),
            new(5f, Countdown),
            new(7f, Closing),
        ]),

        PlayTrainSound = new(nameof(PlayTrainSound), 7, PillarSet.None,
        [
            new(1f, HideLoading, ShowSideOn, StartSound),
            new(3f, ReleaseBike, Countdown),
            new(7f, Closing, OpeningAction.PlayTrainSound),
        ]),

        MoveTrain = new(nameof(MoveTrain), 8, PillarSet.None,
        [
            new(1f, HideLoading, ReleaseBike, StartSound),
            new(3f, Countdown),
            new(6.5f, Closing, HideSideOn),
            new(7.5f),
        ]);

    /// <summary>The opening of a level: chapter 1's levels 1 to 8 and 10 have their own, every other level the plain one.</summary>
    public static Opening For(bool chapter2, int level) => chapter2 ? DefaultForAll : level switch
    {
        1 => MoveContainterDown,
        2 => MovePillarsDown,
        3 => MoveTruckForward,
        4 => EnabelFireParicles,
        5 => MoveLimoForward,
        6 => MovehelicopterForward,
        7 => PlayTrainSound,
        8 => MoveTrain,
        10 => MovePillarsDownLevel10,
        _ => DefaultForAll,
    };
}
