using System.Globalization;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Services;

/// <summary>The ad test panel: one button per kind of ad, each with a fixed placement.</summary>
public sealed class TestAds : Behaviour
{
    private const int InterstitialPlacements = 6;

    /// <summary>Where the native ad is laid out.</summary>
    public GameObject? nativeAdObj;

    /// <summary>Shows the interstitial placement last asked for.</summary>
    public Text? interstitialText;

    /// <summary>The interstitial placement last asked for; −1 before the first press.</summary>
    public int interstitialIndex = -1;

    [NotCopied] private IAdMediation? subscribed;

    private static IAdMediation ads => PlatformServices.ads;

    private static KzAdsManager manager => KzAdsManager.Instance!;

    protected override void Awake()
    {
        subscribed = ads;
        subscribed.eventRaised += OnRewardedCompleted;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.eventRaised -= OnRewardedCompleted;
        subscribed = null;
    }

    public void InitializeAds()
    {
        ads.Initialize(true);
        ads.LoadRewardedVideo(KzAdsManager.RewardedPlacement);
    }

    public void ShowBannerAd() => manager.ShowBanner(0);

    /// <summary>The big-banner button asks for banner placement 3 in the standard slot.</summary>
    public void ShowBigBannerAd() => manager.ShowBanner(3);

    public void ShowNativeAd()
    {
        if (nativeAdObj is not null) manager.ShowNativeAds(nativeAdObj, 0);
    }

    public void ShowIconAd() => manager.ShowIconAds(gameObject, 0);

    public void ShowRewardedAd()
    {
        ads.ShowRewardedVideo(KzAdsManager.RewardedPlacement);
        ads.LoadRewardedVideo(KzAdsManager.RewardedPlacement);
    }

    /// <summary>Steps through placements 0 to 5 and round again, one per press.</summary>
    public void ShowInterstitialAd()
    {
        interstitialIndex = (interstitialIndex + 1) % InterstitialPlacements;
        if (interstitialText is not null) interstitialText.text = "Interstitial " + interstitialIndex.ToString(CultureInfo.InvariantCulture);
        manager.ShowIntertititalAds(interstitialIndex);
    }

    // The panel listens for completed videos but grants nothing: it only tests that they play.
    private static void OnRewardedCompleted(AdEvent e) { }
}
