using System.Globalization;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Menus;

/// <summary>The free-coins video, the reward read-outs and the statistics popup of the last level.</summary>
public partial class MainMenu
{
    /// <summary>With a video ready the coins are credited first, then it plays; with none, one is asked for.</summary>
    private void OfferFreeCoins() => RewardedOffer.OfferOrLoad(RewardedVideoComplete);

    /// <summary>The loading line of the free-coins button, run only when no video is ready to show.</summary>
    public void ShowVideoSearch()
    {
        if (!Platform.PlatformServices.ads.IsRewardedVideoAvailable(KzAdsManager.RewardedPlacement)) StartCoroutine(loadingVideo_text());
    }

    public void RewardedVideoComplete()
    {
        rewardCoins();
        congoratDialog!.SetActive(true);
    }

    public void rewardCoins()
    {
        ProgressRules.AddCoins(ProgressRules.MenuRewardCoins);
        ShowCoins();
    }

    public void rewardFail() => NewGamePanel!.transform.GetChild(RewardFailNoticeChild).gameObject.SetActive(true);

    private const int RewardFailNoticeChild = 10;

    public void OnStatsButtonClicked()
    {
        AdPlacementPolicy.MainMenuShown(nativeAdObj!);
        backflip!.text = Whole(LastLevelStats.BFCount);
        frontflip!.text = Whole(LastLevelStats.FFCount);
        timespent!.text = Whole((int)LastLevelStats.TimesScore);
        starscolected!.text = Whole(LastLevelStats.CoinsScore);
        coinsearned!.text = Whole(LastLevelStats.PointsScore);
        maxAirTime!.text = LastLevelStats.MaxAirTime.ToString("0.0", CultureInfo.InvariantCulture) + " s";
        StatsPopup!.SetActive(true);
    }

    public void OnStatsBackClicked()
    {
        AdPlacementPolicy.StatisticsBack();
        StatsPopup!.SetActive(false);
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
