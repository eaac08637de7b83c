using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>The revive offer, the chapter 2 offer, the loading overlay, the countdown and the native ads' place.</summary>
internal static class LevelPopups
{
    public static void Build(GamePlayDesign manager, Component canvas)
    {
        manager.TimerText = Number("countdown", canvas, "3").At(Anchors.Middle, new Vector2(0f, 80f), new Vector2(600f, 300f));
        manager.TimerText.gameObject.SetActive(false);
        manager.nativeAdObj = UiFactory.NewBox("native ad", canvas).Place(Anchors.BottomLeft, new Vector2(40f, 40f), new Vector2(560f, 200f)).gameObject;

        var revive = Popup("Revivepopup", canvas, "OUT OF LIVES", "Watch a short video to ride on from the last revive point.",
            new PopupButton("cross", "NO THANKS", GameTheme.Secondary), new PopupButton("watch", "WATCH VIDEO", GameTheme.Primary));
        revive.buttons[0].OnClick(manager, nameof(GamePlayDesign.OnReviveCrossClicked));
        revive.buttons[1].OnClick(manager, nameof(GamePlayDesign.OnWatchVideoClicked));
        Icon("heart", revive.card, GameIcons.Lives, GameTheme.Bad).At(Anchors.Top, new Vector2(0f, -130f), new Vector2(90f, 90f));
        revive.body.rectTransform.anchoredPosition -= new Vector2(0f, 50f);
        manager.Revivepopup = revive.root.HiddenAtStart();

        var offer = Popup("congratulations_PopUp", canvas, "CHAPTER 2 IS OPEN!", "Five levels done: new courses are waiting in chapter 2.",
            new PopupButton("later", "LATER", GameTheme.Secondary), new PopupButton("go", "RIDE CHAPTER 2", GameTheme.Primary));
        offer.buttons[0].OnClick(manager, nameof(GamePlayDesign.ContinueAfter_Congratulations_PopUp));
        offer.buttons[1].OnClick(manager, nameof(GamePlayDesign.GoTo_Chapter2));
        Icon("trophy", offer.card, GameIcons.Trophy, GameTheme.Gold).At(Anchors.Top, new Vector2(0f, -130f), new Vector2(90f, 90f));
        offer.body.rectTransform.anchoredPosition -= new Vector2(0f, 50f);
        manager.congratulations_PopUp = offer.root.HiddenAtStart();

        manager.Loading = LoadingOverlay(canvas);
    }

    private static GameObject LoadingOverlay(Component canvas)
    {
        var overlay = UiFactory.NewImage("Loading", canvas, GameTheme.Background).Filling();
        Icon("bike", overlay, GameIcons.Bike, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 90f), new Vector2(220f, 220f));
        Headline("text", overlay, "LOADING...", GameTheme.Heading, GameTheme.Text).At(Anchors.Middle, new Vector2(0f, -80f), new Vector2(800f, 90f));
        return overlay.HiddenAtStart();
    }
}
