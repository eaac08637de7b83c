using System.Globalization;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Gameplay;

/// <summary>What the rewarded videos of the panels pay for, and the one-time offer of chapter 2.</summary>
public partial class GamePlayDesign
{
    public const string Chapter2Scene = "Chapter2";

    public void DoubleCoinsWatchVideo() => RewardedOffer.Offer(DoubleCoins_Logic);

    /// <summary>The level's total is paid once more and the shown total doubles.</summary>
    public void DoubleCoins_Logic()
    {
        var paid = BodyTrigger.totalPoints;
        BodyTrigger.totalPoints = (int)Math.Min(2L * paid, int.MaxValue);
        ProgressRules.AddCoins(Math.Max(paid, 0));
        if (totalScore is not null) totalScore.text = BodyTrigger.totalPoints.ToString(CultureInfo.InvariantCulture);
    }

    public void SkipLevelWatchVideo() => RewardedOffer.Offer(SkipLevel_Logic);

    /// <summary>The level counts as done (no coins, no stars) and the menu opens on level selection.</summary>
    public void SkipLevel_Logic()
    {
        ProgressRules.RecordLevelSkipped(MainMenu.CurrentLevel);
        Loading?.SetActive(true);
        AdPlacementPolicy.SkipGranted();
        isLevelComplete = true;
        isCheckPointCollected = false;
        LeaveForMenu();
    }

    /// <summary>The level again from its start; the attempt's stars stay only when a signal was passed.</summary>
    public void RewardedVideoComplete()
    {
        if (!isCheckPointCollected) BodyTrigger.Star = 0;
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    public void ContinueAfter_Congratulations_PopUp() => congratulations_PopUp?.SetActive(false);

    public void GoTo_Chapter2()
    {
        ProgressRules.GoToChapter2();
        MainMenu.CurrentLevel = 1;
        Loading?.SetActive(true);
        SceneManager.LoadScene(Chapter2Scene);
    }

    /// <summary>Shows the continue-with-video button in place of its alternative.</summary>
    public void reward()
    {
        ContAndrewardVideoButton[0].SetActive(true);
        ContAndrewardVideoButton[1].SetActive(false);
    }

    /// <summary>Shows the failure panel's notice; its "close" button hides it.</summary>
    public void rewardFail() => LevelFailPanel?.transform.GetChild(7).gameObject.SetActive(true);
}
