using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Props;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Gameplay;

/// <summary>Setting up the chosen level: its group, bike and camera, the lives gift, and the start step.</summary>
public partial class GamePlayDesign
{
    public const string MainMenuScene = "MainMenu";

    protected override void Awake() => SetUp();

    /// <summary>
    /// The level's set-up: its group, bike, opening and camera, or instead the bike-claim offer in
    /// a marked level (whose content, bike and opening then wait for the answer); a declined offer
    /// runs it again.
    /// </summary>
    private void SetUp()
    {
        revivePoint = -1;
        instance = this;
        isLevelComplete = false;
        if (!hasLevels) return;

        if (isTestingLevel) MainMenu.CurrentLevel = levelToPlay;
        var level = MainMenu.CurrentLevel;
        var offer = OpensWithClaimOffer(level);
        if (offer) OpenBikeClaimOffer();
        else
        {
            LevelsToEnable!.transform.GetChild(level - 1).gameObject.SetActive(true);
            selectedBike = MainMenu.CurrentBike;
            _playerBike = BikesToEnable[level - 1].transform.GetChild(selectedBike).gameObject;
            _playerBike.SetActive(true);
            bikeStartingPos = _playerBike.transform.position;
            Loading?.SetActive(true);
            Levels_Logic();
            PrepareRide(_playerBike);
        }
        mainCamera[level - 1].SetActive(true);

        GiveFirstPlayLives();
        ShowLives();
    }

    protected override void Start()
    {
        if (!hasLevels) return;
        HUD?.SetActive(false);
        ClockTexts.MakeAhead();
        AdPlacementPolicy.GameplayStarted();
        CustomAnalytics.logLevelFailed(AnalyticsEvents.ChapterLevelStarted(SavedProgress.ChapterSelected, MainMenu.CurrentLevel));
        LevelPanel = false;
        LevelCompleteCam?.SetActive(false);
        OriginalFlag?.SetActive(true);
        Time.timeScale = 1f;
    }

    /// <summary>The level's own drive speed, and the log lines of its parts made before the first prop they ride through.</summary>
    private static void PrepareRide(GameObject bike)
    {
        ApplySpeedOverride(bike);
        PropTriggers.PrepareEntryLines(bike);
    }

    /// <summary>Some levels are ridden faster than the bike's own drive.</summary>
    private static void ApplySpeedOverride(GameObject bike)
    {
        var speed = MainMenu.CurrentLevel switch
        {
            11 => 92f,
            14 or 15 => 90f,
            _ => (float?)null,
        };
        if (speed is { } value && bike.GetComponent<Motorcycle_Controller>() is { } controller) controller.speed = value;
    }

    /// <summary>Once per installation the first gameplay scene grants the remote value "Life" in lives.</summary>
    private static void GiveFirstPlayLives()
    {
        if (SavedProgress.isLifeGiven) return;
        var remote = RemoteValues.Instance;
        remote.iniliaze();
        ProgressRules.GrantFirstPlayLives(remote.LifeValue);
    }

    private void ShowLives()
    {
        if (lifesText is not null) lifesText.text = LivesHolder.currlifes.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Loads the main menu behind the level, held until <see cref="GotoNextScene"/> lets it take over.</summary>
    private IEnumerator LoadMainMenuInBackground()
    {
        yield return null;
        asyncOperation = SceneManager.LoadSceneAsync(MainMenuScene);
        asyncOperation.allowSceneActivation = false;
        while (!asyncOperation.isDone) yield return null;
    }

    /// <summary>Lets the background-loaded main menu replace this scene.</summary>
    public void GotoNextScene()
    {
        if (asyncOperation is not null) asyncOperation.allowSceneActivation = true;
        else SceneManager.LoadScene(MainMenuScene);
    }
}
