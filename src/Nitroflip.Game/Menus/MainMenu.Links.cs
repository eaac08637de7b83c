using Nitroflip.Game.Audio;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;
using Nitroflip.Game.Startup;

namespace Nitroflip.Game.Menus;

/// <summary>Links out of the game: the store page, the publisher's page and the privacy policy.</summary>
public partial class MainMenu
{
    public void RateUS() => OutsideLinks.Open(OutsideLinks.storePage);

    public void moreBtnClicked()
    {
        GameSoundsHandler.instance?.ClickFXSound();
        OutsideLinks.Open(OutsideLinks.PublisherPage);
    }

    public void privacy() => OutsideLinks.Open(PrivacyAddresses.PrivacyPolicyPage);

    /// <summary>Sharing is not offered by this game.</summary>
    public void shareBtnClicked() { }

    public void showQuitAds() => AdsUtility.showExitAd();
}
