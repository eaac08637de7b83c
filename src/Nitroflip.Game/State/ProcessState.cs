using Nitroflip.Game.Audio;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Replays;
using Nitroflip.Game.Services;
using Nitroflip.Game.Startup;

namespace Nitroflip.Game.State;

/// <summary>
/// Every class-wide variable of the game back to its start-of-process value, for tests that play
/// several "launches" in one process. Each class with shared state has one entry here.
/// </summary>
public static class ProcessState
{
    [NotReset("the fixed list of resets")]
    private static readonly Action[] resets =
    [
        MainMenu.ResetShared,
        GamePlayDesign.ResetShared,
        BodyTrigger.ResetShared,
        Motorcycle_Controller.ResetShared,
        SmoothCamera2D.ResetShared,
        Checkpoint.ResetShared,
        Consent.ResetShared,
        LivesHolder.ResetShared,
        MyAudioSettings.ResetShared,
        PlaySound.ResetShared,
        GameSoundsHandler.ResetShared,
        KzAdsManager.ResetShared,
        RemoteValues.ResetShared,
        PlatformServices.Reset,
        RideInput.ResetShared,
        BestTimes.ResetShared,
        RunArchive.ResetShared,
    ];

    public static void Reset()
    {
        foreach (var reset in resets) reset();
    }
}
