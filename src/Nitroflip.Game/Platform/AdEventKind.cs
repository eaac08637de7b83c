/*
 * Tells the receiver of an AdEvent what happened, one group of members per ad format after
 * Initialized; the numbers are implicit, so a member inserted midway shifts those after it.
 */
namespace Nitroflip.Game.Platform;

/// <summary>Every notification the ad mediation service raises.</summary>
public enum AdEventKind
{
    Initialized,
    InterstitialShown,
    InterstitialFailedToShow,
    InterstitialClosed,
    InterstitialClicked,
    RewardedVideoShown,
    RewardedVideoFailedToShow,
    RewardedVideoLoaded,
    RewardedVideoFailedToLoad,
    RewardedVideoClosed,
    RewardedVideoClicked,
    RewardedVideoCompleted,
    BannerShown,
    BannerFailedToShow,
    BannerClicked,
    BannerRefreshed,
    IconAdShown,
    IconAdFailed,
    IconAdClosed,
    IconAdClicked,
    IconAdRefreshed,
    NativeAdShown,
    NativeAdFailedToShow,
}
