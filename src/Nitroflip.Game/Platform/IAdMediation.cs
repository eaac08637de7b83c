using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Platform;

/// <summary>
/// The ad mediation service: it decides whether an ad fills and shows it; the game only asks by
/// placement index. It outlives scenes and raises its events on the main thread.
/// </summary>
public interface IAdMediation
{
    event Action<AdEvent>? eventRaised;

    /// <summary>Starts the service; comes before any request and may be repeated.</summary>
    void Initialize(bool userConsent);

    void LoadRewardedVideo(int placement);
    bool IsRewardedVideoAvailable(int placement);
    void ShowRewardedVideo(int placement);
    void ShowInterstitial(int placement);

    BannerView CreateBannerView(BannerKind kind);
    void ShowBanner(int placement, BannerView view);
    void HideBanner(BannerView view);

    /// <summary>Lays a native ad into <paramref name="container"/>, a UI object of the caller's screen.</summary>
    void ShowNativeAd(GameObject container, int placement);
    void HideNativeAd(int placement);
    void DestroyIconAd(GameObject owner, int placement);
}
