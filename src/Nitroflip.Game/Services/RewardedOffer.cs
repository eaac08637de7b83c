using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Services;

/// <summary>
/// Every rewarded offer of the game follows one rule: with a video ready, grant the reward first,
/// then show the video (closing it early keeps the reward); with none, nothing happens.
/// </summary>
public static class RewardedOffer
{
    /// <summary>True when a video was ready, the reward granted and the video shown.</summary>
    public static bool Offer(Action grantReward) => TryGrant(grantReward, loadWhenMissing: false);

    /// <summary>As <see cref="Offer"/>, but asks for a video to be loaded when none is ready (revive popup, menu reward button).</summary>
    public static bool OfferOrLoad(Action grantReward) => TryGrant(grantReward, loadWhenMissing: true);

    private static bool TryGrant(Action grantReward, bool loadWhenMissing)
    {
        var ads = PlatformServices.ads;
        if (!ads.IsRewardedVideoAvailable(KzAdsManager.RewardedPlacement))
        {
            if (loadWhenMissing) ads.LoadRewardedVideo(KzAdsManager.RewardedPlacement);
            return false;
        }
        grantReward();
        ads.ShowRewardedVideo(KzAdsManager.RewardedPlacement);
        return true;
    }
}
