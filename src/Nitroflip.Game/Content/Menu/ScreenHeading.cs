using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>The back button and the title at the top left of a full menu screen, in the same place on every screen.</summary>
internal static class ScreenHeading
{
    private const float Top = -210f;
    private const float Size = 100f;

    public static Button Back(string name, Component panel, MainMenuController menu, string operation) =>
        GameWidgets.IconButton(name, panel, GameIcons.Back, Size).At(Anchors.TopLeft, new Vector2(100f, Top), new Vector2(Size, Size))
            .OnClick(menu, operation);

    public static Text Title(Component panel, string text, float width)
    {
        var title = GameWidgets.Headline("Heading", panel, text, GameTheme.Title, GameTheme.Text).At(Anchors.TopLeft, new Vector2(230f, Top), new Vector2(width, Size));
        title.alignment = TextAnchor.MiddleLeft;
        return title;
    }
}
