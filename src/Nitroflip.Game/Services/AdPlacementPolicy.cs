using Nitroflip.Engine.Core;
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Services;

/// <summary>
/// Which ads each situation of the game asks for, with which placement, in order. Screens call
/// the operation for their situation; the mediation service decides whether anything shows.
/// </summary>
public static class AdPlacementPolicy
{
    private const float LevelStartHideDelay = 2f;
    private const float LeaveLevelHideDelay = 1f;

    private static IAdMediation ads => PlatformServices.ads;

    private static KzAdsManager manager =>
        KzAdsManager.Instance.IsAlive() ? KzAdsManager.Instance! : throw new InvalidOperationException("The scene has no KzAdsManager, so it cannot show ads");

    /// <summary>The consent screen's answer: 2 accepted, 1 declined, 0 not answered (no initialise then).</summary>
    public static void ConsentAnswered(int consentValue)
    {
        if (consentValue == 2) ads.Initialize(true);
        else if (consentValue == 1) ads.Initialize(false);
        ads.LoadRewardedVideo(KzAdsManager.RewardedPlacement);
    }

    /// <summary>The privacy notice confirmed, and the main menu starting after it was.</summary>
    public static void PrivacyConfirmed()
    {
        ads.Initialize(true);
        ads.LoadRewardedVideo(KzAdsManager.RewardedPlacement);
    }

    /// <summary>
    /// The main menu opening once the privacy notice was confirmed: the service starts with the
    /// stored consent answer, so a player who declined is never treated as having agreed.
    /// </summary>
    public static void MainMenuStarted(bool privacyConfirmed, int consentValue)
    {
        if (!privacyConfirmed) return;
        ads.Initialize(consentValue != ConsentDeclined);
        ads.LoadRewardedVideo(KzAdsManager.RewardedPlacement);
    }

    private const int ConsentDeclined = 1;

    /// <summary>1 s after the main menu starts; also the statistics button.</summary>
    public static void MainMenuShown(GameObject nativeContainer) => BannerAndNative(1, nativeContainer);

    public static void CareerButton(GameObject nativeContainer)
    {
        BannerAndNative(1, nativeContainer);
        manager.ShowIntertititalAds(3);
    }

    public static void GarageButton(GameObject nativeContainer)
    {
        BannerAndNative(1, nativeContainer);
        manager.ShowIntertititalAds(1);
    }

    public static void StatisticsBack() => manager.ShowIntertititalAds(3);

    public static void QuitPanelOpened() => manager.ShowIntertititalAds(0);

    /// <summary>A level is chosen: the gameplay scene loads behind these, and they are hidden 2 s on.</summary>
    public static void LevelChosen()
    {
        var m = manager;
        m.ShowIntertititalAds(2);
        m.ShowBigBanner(2);
        m.After(LevelStartHideDelay, m.HideBanner);
    }

    /// <summary>The gameplay scene starts; the only situation that tolerates a scene without a manager.</summary>
    public static void GameplayStarted()
    {
        if (!KzAdsManager.Instance.IsAlive()) return;
        var m = KzAdsManager.Instance!;
        m.HideNativeAds(1);
        m.HideNativeAds(5);
        m.ShowBanner(6);
    }

    public static void Paused(GameObject nativeContainer)
    {
        var m = manager;
        m.ShowBigBanner(5);
        m.ShowNativeAds(nativeContainer, 5);
        m.ShowIntertititalAds(9);
    }

    public static void Resumed()
    {
        var m = manager;
        m.ShowBanner(6);
        m.HideNativeAds(5);
    }

    /// <summary>Any button of the pause, fail or complete panels, before its own action.</summary>
    public static void PanelButton() => HideBannersAndNative(manager);

    public static void HomeButton(GameObject nativeContainer) => LeaveLevel(12, nativeContainer);

    public static void NextButton(GameObject nativeContainer) => LeaveLevel(7, nativeContainer);

    public static void RestartButton()
    {
        var m = manager;
        m.ShowIntertititalAds(5);
        m.HideNativeAds(5);
    }

    public static void SkipGranted()
    {
        var m = manager;
        m.After(LeaveLevelHideDelay, () => HideBannersAndNative(m));
    }

    public static void LevelFailed(GameObject nativeContainer)
    {
        var m = manager;
        m.ShowNativeAds(nativeContainer, 5);
        m.ShowBigBanner(5);
        m.ShowIntertititalAds(8);
    }

    public static void LevelCompleted(GameObject nativeContainer)
    {
        var m = manager;
        m.ShowNativeAds(nativeContainer, 5);
        m.ShowBigBanner(5);
    }

    public static void BikeRevived()
    {
        var m = manager;
        m.ShowBanner(6);
        m.HideNativeAds(9);
    }

    private static void BannerAndNative(int placement, GameObject nativeContainer)
    {
        var m = manager;
        m.ShowBanner(placement);
        m.ShowNativeAds(nativeContainer, placement);
    }

    private static void LeaveLevel(int interstitial, GameObject nativeContainer)
    {
        var m = manager;
        m.ShowIntertititalAds(interstitial);
        m.ShowBigBanner(5);
        m.ShowNativeAds(nativeContainer, 5);
        m.After(LeaveLevelHideDelay, () => HideBannersAndNative(m));
    }

    private static void HideBannersAndNative(KzAdsManager m)
    {
        m.HideBanner();
        m.HideNativeAds(5);
    }
}
