/*
 * Stands in for the ad mediation service by turning requests into strings appended to calls in the
 * order they arrive, so a test can compare plain text. The test supplies the other direction:
 * videoReady is the answer to availability checks, and Raise sends an event to the current
 * subscribers. Creating a banner view leaves no line.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Tests.Support;

/// <summary>An ad mediation service that writes down each request, one short line per call.</summary>
public sealed class RecordingMediation : IAdMediation
{
    public readonly List<string> calls = new();
    public bool videoReady;

    public event Action<AdEvent>? eventRaised;

    public void Raise(AdEvent e) => eventRaised?.Invoke(e);

    /// <summary>
    /// The event is null while nobody listens, hence 0; a handler subscribed twice counts twice.
    /// </summary>
    public int listenerCount => eventRaised?.GetInvocationList().Length ?? 0;

    public void Initialize(bool userConsent) => calls.Add($"initialise {userConsent}");
    public void LoadRewardedVideo(int placement) => calls.Add($"load video {placement}");

    public bool IsRewardedVideoAvailable(int placement)
    {
        calls.Add($"video ready? {placement}");
        return videoReady;
    }

    public void ShowRewardedVideo(int placement) => calls.Add($"show video {placement}");
    public void ShowInterstitial(int placement) => calls.Add($"interstitial {placement}");
    public BannerView CreateBannerView(BannerKind kind) => new(kind);
    public void ShowBanner(int placement, BannerView view) => calls.Add($"{Slot(view)} {placement}");
    public void HideBanner(BannerView view) => calls.Add($"hide {Slot(view)}");
    public void ShowNativeAd(GameObject container, int placement) => calls.Add($"native {placement}");
    public void HideNativeAd(int placement) => calls.Add($"hide native {placement}");
    public void DestroyIconAd(GameObject owner, int placement) => calls.Add($"destroy icon {placement}");

    /// <summary>
    /// A Big view shown at placement 3 is written "big banner 3"; any other kind is written as
    /// "banner".
    /// </summary>
    private static string Slot(BannerView view) => view.kind == BannerKind.Big ? "big banner" : "banner";
}
