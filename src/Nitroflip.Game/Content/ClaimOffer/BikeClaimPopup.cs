using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike.Looks;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.ClaimOffer;

/// <summary>
/// The bike-claim offer: a card with the offered bike's picture, a "decline" and a "claim" button
/// (bound to the manager's two operations), and the picture of each of the six bikes.
/// </summary>
public static class BikeClaimPopup
{
    public const string Name = "bikeClaimPopUp";
    public const string ClaimButton = "claim";
    public const string DeclineButton = "decline";

    public static void Build(GamePlayDesign manager, Component canvas)
    {
        var popup = Popup(Name, canvas, "FREE RIDE!", "Watch a short video and ride this bike for the rest of the session.",
            new PopupButton(DeclineButton, "NO THANKS", GameTheme.Secondary), new PopupButton(ClaimButton, "WATCH VIDEO", GameTheme.Primary));
        popup.buttons[0].OnClick(manager, nameof(GamePlayDesign.Disbale_Bike_Claim_PopUp));
        popup.buttons[1].OnClick(manager, nameof(GamePlayDesign.Watch_Video_To_Claim_Bike));
        manager.bike_Image_PopUp = Icon("bike", popup.card, GameIcons.Bike, GameTheme.Accent).At(Anchors.Top, new Vector2(0f, -120f), new Vector2(200f, 150f));
        popup.body.rectTransform.anchoredPosition -= new Vector2(0f, 70f);
        manager.bike_Sprites = new BikePicture[BikeLookSet.Count];
        for (var i = 0; i < manager.bike_Sprites.Length; i++) manager.bike_Sprites[i] = new BikePicture(GameIcons.Bike, BikeLookSet.Get(i).paint);
        manager.bikeClaimPopUp = popup.root.HiddenAtStart();
    }
}
