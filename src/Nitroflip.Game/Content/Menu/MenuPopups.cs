/*
 * Builds the popups the menu opens over its other screens, each one hidden at once and stored in a
 * controller field so that the controller can show it later. Buttons either send a name to the
 * controller's dispatcher or call one of its methods directly. The statistics popup also hands
 * over its value texts, which start at "0" until something writes to them.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Content.StartupScreens;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>The menu's popups over a dimmed screen: statistics of the last ride, the free coins, leaving, and the start-up's consent screen and privacy notice.</summary>
internal static class MenuPopups
{
    public static void Build(Canvas canvas, MainMenuController menu)
    {
        Statistics(canvas, menu);

        var coins = GameWidgets.Popup("congoratDialog", canvas, "FREE COINS!", "100 coins have been added to your balance.",
            new PopupButton("close", "GREAT!", GameTheme.Primary));
        // One click does two things: it reaches the dispatcher and it hides the popup. The
        // listener captures the root object, so it keeps working although the root is deactivated
        // just below.
        coins.buttons[0].Dispatch(menu, MenuControls.Dispatcher).Hides(coins.root.gameObject).First();
        GameWidgets.Icon("Coin", coins.card, GameIcons.Coin, GameTheme.Gold).At(Anchors.Top, new Vector2(0f, -120f), new Vector2(90f, 90f))
            .Animated(Menus.TweenActionType.ROTATE360FLIPY);
        menu.congoratDialog = coins.root.Hidden().gameObject;

        var quit = GameWidgets.Popup("QuitPanel", canvas, "LEAVE NITROFLIP?", "Your coins, bikes and progress are saved.",
            new PopupButton("back", "STAY", GameTheme.Primary), new PopupButton("quitYes", "QUIT", GameTheme.Danger));
        // The button names are more than labels, since the dispatcher tells presses apart by name;
        // renaming "back" or "quitYes" here needs the same change there.
        quit.buttons[0].Dispatch(menu, MenuControls.Dispatcher).First();
        quit.buttons[1].Dispatch(menu, MenuControls.Dispatcher);
        menu.QuitPanel = quit.root.Hidden().gameObject;

        menu.gdpr = MenuStartupScreens.Build();
    }

    /// <summary>Two columns of figures from the last finished level.</summary>
    private static void Statistics(Canvas canvas, MainMenuController menu)
    {
        var stats = GameWidgets.Popup("StatsPopup", canvas, "LAST RIDE", "", new PopupButton("statsClose", "CLOSE", GameTheme.Primary));
        stats.buttons[0].OnClick(menu, nameof(MainMenuController.OnStatsBackClicked)).First();
        menu.backflip = Figure(stats.card, "BACK FLIPS", 0, 0);
        menu.frontflip = Figure(stats.card, "FRONT FLIPS", 0, 1);
        menu.maxAirTime = Figure(stats.card, "LONGEST JUMP", 0, 2);
        menu.timespent = Figure(stats.card, "TIME (S)", 1, 0);
        menu.starscolected = Figure(stats.card, "STARS", 1, 1);
        menu.coinsearned = Figure(stats.card, "COINS", 1, 2);
        menu.StatsPopup = stats.root.Hidden().gameObject;
    }

    private static Text Figure(Component card, string caption, int column, int row)
    {
        // Columns lie 420 apart and rows 70 apart. STARS, at column 1 and row 1, gets (210, 30),
        // which puts its caption at x 150 and its value at x 340.
        var at = new Vector2(-210f + column * 420f, 100f - row * 70f);
        GameWidgets.Label(caption, card, caption, GameTheme.Small, GameTheme.Muted, TextAnchor.MiddleLeft).At(Anchors.Middle, at + new Vector2(-60f, 0f), new Vector2(260f, 56f));
        return GameWidgets.Label(caption + " value", card, "0", GameTheme.Body, GameTheme.Text, TextAnchor.MiddleRight)
            .At(Anchors.Middle, at + new Vector2(130f, 0f), new Vector2(140f, 56f));
    }
}
