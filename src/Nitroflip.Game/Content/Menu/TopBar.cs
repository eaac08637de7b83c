/*
 * Lays out the strip along the top of a menu canvas and ties its two read-outs to the menu
 * controller. Build places the title and tagline at the top left, then has ReadOut make one pill
 * for coins and one for lives. The returned texts go into the controller's coinsText and
 * LivesText, so whatever is written there shows in this bar.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>What every screen of the menu shows at the top: the game's name, the coin balance and the lives.</summary>
internal static class TopBar
{
    private static readonly Vector2 pillSize = new(330f, 96f);

    public static void Build(Canvas canvas, MainMenuController menu)
    {
        var bar = GameWidgets.Group("Top bar", canvas);
        GameWidgets.Headline("Logo", bar, "NITROFLIP", 104, GameTheme.Accent).At(Anchors.TopLeft, new Vector2(80f, -36f), new Vector2(700f, 130f))
            .alignment = TextAnchor.MiddleLeft;
        GameWidgets.Label("Tagline", bar, "STUNT BIKES", GameTheme.Small, GameTheme.Muted, TextAnchor.MiddleLeft)
            .At(Anchors.TopLeft, new Vector2(88f, -146f), new Vector2(600f, 40f));
        // The two pills are 420 - 60 = 360 apart; less the 330 width of a pill that leaves a gap
        // of 30, so a wider pillSize needs new offsets here.
        menu.coinsText = ReadOut(bar, "Coins", GameIcons.Coin, GameTheme.Gold, new Vector2(-60f, -48f), TweenActionType.ROTATE360FLIPY);
        menu.LivesText = ReadOut(bar, "Lives", GameIcons.Heart, GameTheme.Bad, new Vector2(-420f, -48f), TweenActionType.SCALE);
    }

    private static Text ReadOut(Component parent, string name, VectorIcon icon, Color tint, Vector2 at, TweenActionType action)
    {
        var pill = GameWidgets.Panel(name, parent, pillSize, GameTheme.Inset).At(Anchors.TopRight, at, pillSize);
        pill.raycastTarget = false;
        GameWidgets.Icon("Icon", pill, icon, tint).At(Anchors.Left, new Vector2(18f, 0f), new Vector2(62f, 62f)).Animated(action);
        return GameWidgets.Label(name + " value", pill, "0", GameTheme.Heading, GameTheme.Text, TextAnchor.MiddleRight)
            .At(Anchors.Right, new Vector2(-24f, 0f), new Vector2(230f, 80f));
    }
}
