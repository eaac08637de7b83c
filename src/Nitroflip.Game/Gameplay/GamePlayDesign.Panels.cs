using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Gameplay;

/// <summary>The buttons of the pause, failure and completion panels, by the button's name.</summary>
public partial class GamePlayDesign
{
    /// <summary>Time between leaving a level and the main menu taking over.</summary>
    public const float LeaveDelay = 1.5f;

    /// <summary>The panel-button dispatcher; a name it does not know only clicks.</summary>
    public void GameButtonDesign(string name)
    {
        AdPlacementPolicy.PanelButton();
        GameSoundsHandler.instance?.ClickFXSound();
        switch (name)
        {
            case "home":
                AdPlacementPolicy.HomeButton(nativeAdObj!);
                Loading?.SetActive(true);
                LevelPanel = true;
                LeaveForMenu();
                break;
            case "restart":
                AdPlacementPolicy.RestartButton();
                Loading?.SetActive(true);
                BodyTrigger.Star = 0;
                isCheckPointCollected = false;
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                LevelCompleteCam?.SetActive(false);
                break;
            case "next":
                AdPlacementPolicy.NextButton(nativeAdObj!);
                Loading?.SetActive(true);
                isLevelComplete = true;
                isCheckPointCollected = false;
                LeaveForMenu();
                break;
            case "skiplevel":
                SkipLevelWatchVideo();
                break;
            case "doublecoins":
                DoubleCoinsWatchVideo();
                break;
            case "continue":
                RewardedOffer.Offer(RewardedVideoComplete);
                break;
            case "close":
                LevelFailPanel?.transform.GetChild(7).gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Time runs again and the menu takes over shortly. A freeze still pending from a pause
    /// opened a moment ago is dropped, or it would stop the clock before the hand-over.
    /// </summary>
    private void LeaveForMenu()
    {
        CancelInvoke(nameof(TimeScaleZero));
        Time.timeScale = 1f;
        Invoke(nameof(GotoNextScene), LeaveDelay);
    }

    /// <summary>Opens the game's store page.</summary>
    public void RateUS() => Application.OpenURL(StoreLinks.StorePage);

    /// <summary>No longer following the pressed throttle: reset by animation events of the openings.</summary>
    public void ResetPlayCutscene() => isPlayingCutScene = false;
}
