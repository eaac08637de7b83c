/*
 * Builds the loading panel on the menu's canvas and leaves it hidden in the controller's
 * LoadingPanel. MenuScreens calls this after every other screen, so the panel draws over them all.
 * Once the controller holds an asyncOperation, the LoadingProgress placed here copies its progress
 * to the bar on each update.
 */
using System.Numerics;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>The screen shown while a level's scene loads: the game's name, a bar that fills, a spinning bike.</summary>
internal static class LoadingScreen
{
    public static void Build(Canvas canvas, MainMenuController menu)
    {
        var screen = UiFactory.NewImage("LoadingPanel", canvas, GameTheme.Background).Filling();
        GameWidgets.Headline("Logo", screen, "NITROFLIP", 140, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 160f), new Vector2(1200f, 180f));
        GameWidgets.Icon("Bike", screen, GameIcons.Bike, GameTheme.Text).At(Anchors.Middle, new Vector2(0f, -10f), new Vector2(160f, 160f))
            .Animated(Menus.TweenActionType.ROTATE);
        var bar = GameWidgets.ProgressBar("Progress", screen, new Vector2(900f, 36f)).At(Anchors.Middle, new Vector2(0f, -160f), new Vector2(900f, 36f));
        screen.gameObject.AddComponent<LoadingProgress>().bar = bar;
        GameWidgets.Label("Caption", screen, "LOADING THE LEVEL...", GameTheme.Body, GameTheme.Muted).At(Anchors.Middle, new Vector2(0f, -230f), new Vector2(900f, 60f));
        // Hidden only after the bar is wired, so the controller receives a finished panel that
        // just needs activating.
        menu.LoadingPanel = screen.Hidden().gameObject;
    }
}
