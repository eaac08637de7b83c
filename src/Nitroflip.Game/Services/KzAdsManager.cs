using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Services;

/// <summary>
/// The scene's way to the ad mediation service: banners in two slots (at most one visible),
/// native ads, interstitials. It logs every event of the service and acts on none of them.
/// </summary>
public sealed class KzAdsManager : Behaviour
{
    public const int RewardedPlacement = 11;

    /// <summary>The manager created last.</summary>
    public static KzAdsManager? Instance;

    [NotCopied] public BannerView? bannerView;
    [NotCopied] public BannerView? bigBannerView;
    [NotCopied] private IAdMediation? subscribed;

    private static IAdMediation ads => PlatformServices.ads;

    protected override void Awake()
    {
        Instance = this;
        subscribed = ads;
        subscribed.eventRaised += LogAdEvent;
    }

    protected override void OnEnable()
    {
        bannerView = ads.CreateBannerView(BannerKind.Standard);
        bigBannerView = ads.CreateBannerView(BannerKind.Big);
    }

    // The service outlives the scene; a manager that is gone must stop listening to it.
    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.eventRaised -= LogAdEvent;
        subscribed = null;
    }

    public void ShowBanner(int index)
    {
        HideBanner();
        ads.ShowBanner(index, bannerView!);
    }

    public void ShowBigBanner(int index)
    {
        HideBanner();
        ads.ShowBanner(index, bigBannerView!);
    }

    public void HideBanner()
    {
        bannerView ??= ads.CreateBannerView(BannerKind.Standard);
        bigBannerView ??= ads.CreateBannerView(BannerKind.Big);
        ads.HideBanner(bannerView);
        ads.HideBanner(bigBannerView);
    }

    public void ShowNativeAds(GameObject container, int index) => ads.ShowNativeAd(container, index);

    public void HideNativeAds(int index) => ads.HideNativeAd(index);

    public void ShowIntertititalAds(int index) => ads.ShowInterstitial(index);

    public void ShowRewarded()
    {
        if (ads.IsRewardedVideoAvailable(RewardedPlacement)) ads.ShowRewardedVideo(RewardedPlacement);
        else ads.LoadRewardedVideo(RewardedPlacement);
    }

    /// <summary>Icon ads are not shown in this game.</summary>
    public void ShowIconAds(GameObject owner, int index) { }

    public void HideIconAds(GameObject owner, int index) => ads.DestroyIconAd(owner, index);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless the scene ends first.</summary>
    internal void After(float seconds, Action action) => StartCoroutine(Delayed(seconds, action));

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    private static void LogAdEvent(AdEvent e) =>
        AdsUtility.log(e.detail.Length == 0 ? $"{e.kind} (placement {e.placement})" : $"{e.kind} (placement {e.placement}): {e.detail}");

    internal static void ResetShared() => Instance = null;
}
