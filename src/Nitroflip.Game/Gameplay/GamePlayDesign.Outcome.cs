using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Gameplay;

/// <summary>The end of a level: the success sequence and its panel, and the failure panel.</summary>
public partial class GamePlayDesign
{
    public const float CameraLetGoDelay = 1f;
    public const float CompletePanelDelay = 4f;

    /// <summary>The finish line was crossed: cheer, keep the best stars, then the panel 4 s later.</summary>
    public void LevelComplete()
    {
        CURRMODE = MODE_SUCCESS;
        HUD?.SetActive(false);
        PlaySound.instance?.PlayCrowdSound();
        ProgressRules.RecordBestStars(SavedProgress.ChapterSelected, MainMenu.CurrentLevel, BodyTrigger.Star);
        Invoke(nameof(AssignNullToCamera), CameraLetGoDelay);
        Invoke(nameof(Complete), CompletePanelDelay);
    }

    /// <summary>The follow camera stops following; the bike rolls on out of the picture.</summary>
    public void AssignNullToCamera()
    {
        if (Camera.main is not { } camera) return;
        if (camera.GetComponent<SmoothFollow>() is { } follow) follow.target = null;
        if (camera.GetComponent<CameraFollow2D>() is { } follow2D) follow2D.target = null;
    }

    public void Complete()
    {
        AdPlacementPolicy.LevelCompleted(nativeAdObj!);
        CURRMODE = MODE_SUCCESS;
        if (ProgressRules.TakeCongratulation()) congratulations_PopUp?.SetActive(true);
        LevelCompletePanel?.SetActive(true);
        CustomAnalytics.logLevelCompleted(AnalyticsEvents.ChapterLevelComplete(SavedProgress.ChapterSelected, MainMenu.CurrentLevel));
    }

    /// <summary>The revive offer was declined: the failure panel with its ads.</summary>
    public void Fail()
    {
        CURRMODE = MODE_FAIL;
        AdPlacementPolicy.LevelFailed(nativeAdObj!);
        LevelFailPanel?.SetActive(true);
        CustomAnalytics.logLevelFailed(AnalyticsEvents.ChapterLevelFailed(SavedProgress.ChapterSelected, MainMenu.CurrentLevel));
    }
}
