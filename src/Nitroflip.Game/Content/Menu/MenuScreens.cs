using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The menu's screens on one canvas, in drawing order: the top bar with the read-outs, the first
/// panel, the garage, the chapter and level panels, settings, then the popups and the loading
/// screen over everything. Keys and a gamepad work every screen.
/// </summary>
internal static class MenuScreens
{
    public static void Build(MainMenuController menu)
    {
        var canvas = GameWidgets.Canvas("Menu canvas");
        canvas.navigation = true;
        UiNavigation.current!.focusColor = GameTheme.Gold;
        TopBar.Build(canvas, menu);
        FirstPanel.Build(canvas, menu);
        GaragePanel.Build(canvas, menu);
        ChapterPanel.Build(canvas, menu);
        LevelPanel.Build(canvas, menu);
        SettingsPanel.Build(canvas, menu);
        MenuPopups.Build(canvas, menu);
        LoadingScreen.Build(canvas, menu);
    }
}
