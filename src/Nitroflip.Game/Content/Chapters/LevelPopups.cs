using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// The countdown, and over the panels the revive offer, the chapter 2 offer (which opens over the
/// completion panel), the native ads' place and, above everything, the loading overlay.
/// </summary>
internal static class LevelPopups
{
    public static void BuildCountdown(GamePlayDesign manager, Component canvas)
    {
        manager.TimerText = Number("countdown", canvas, "3").At(Anchors.Middle, new Vector2(0f, 260f), new Vector2(600f, 300f));
        manager.TimerText.prepareAhead = true;
        manager.TimerText.gameObject.SetActive(false);
    }

    public static void Build(GamePlayDesign manager, Component canvas)
    {
        var revive = Popup("Revivepopup", canvas, "OUT OF LIVES", "Watch a short video to ride on from the last revive point.",
            new PopupButton("cross", "NO THANKS", GameTheme.Secondary), new PopupButton("watch", "WATCH VIDEO", GameTheme.Primary));
        revive.buttons[0].OnClick(manager, nameof(GamePlayDesign.OnReviveCrossClicked));
        revive.buttons[1].OnClick(manager, nameof(GamePlayDesign.OnWatchVideoClicked)).focusFirst = true;
        Emblem(revive, "heart", GameIcons.Lives, GameTheme.Bad);
        manager.Revivepopup = revive.root.HiddenAtStart();

        var offer = Popup("congratulations_PopUp", canvas, "CHAPTER 2 IS OPEN!", "Five levels done: new courses are waiting in chapter 2.",
            new PopupButton("later", "LATER", GameTheme.Secondary), new PopupButton("go", "PLAY NOW", GameTheme.Primary));
        offer.buttons[0].OnClick(manager, nameof(GamePlayDesign.ContinueAfter_Congratulations_PopUp));
        offer.buttons[1].OnClick(manager, nameof(GamePlayDesign.GoTo_Chapter2)).focusFirst = true;
        Emblem(offer, "trophy", GameIcons.Trophy, GameTheme.Gold);
        // It opens over the completion panel, beside the ads that panel asks for.
        offer.card.rectTransform.anchoredPosition += new Vector2(LevelPanels.LeftOfMiddle, 0f);
        manager.congratulations_PopUp = offer.root.HiddenAtStart();

        // Top right, above where the big banner stands.
        manager.nativeAdObj = UiFactory.NewBox("native ad", canvas).Place(Anchors.TopRight, new Vector2(-24f, -24f), new Vector2(640f, 220f)).gameObject;

        manager.Loading = LoadingOverlay(canvas);
    }

    /// <summary>An icon at the top of the popup's card, its words moved down to make room for it.</summary>
    private static void Emblem(Popup popup, string name, VectorIcon icon, Color color)
    {
        Icon(name, popup.card, icon, color).At(Anchors.Top, new Vector2(0f, -130f), new Vector2(90f, 90f));
        popup.body.rectTransform.anchoredPosition -= new Vector2(0f, 50f);
    }

    private static GameObject LoadingOverlay(Component canvas)
    {
        var overlay = UiFactory.NewImage("Loading", canvas, GameTheme.Background).Filling();
        Icon("bike", overlay, GameIcons.Bike, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 90f), new Vector2(220f, 220f));
        Headline("text", overlay, "LOADING...", GameTheme.Heading, GameTheme.Text).At(Anchors.Middle, new Vector2(0f, -80f), new Vector2(800f, 90f));
        return overlay.HiddenAtStart();
    }
}
