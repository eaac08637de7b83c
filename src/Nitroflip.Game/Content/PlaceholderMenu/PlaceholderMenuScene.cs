using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Content.StartupScreens;
using Nitroflip.Game.Services;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Content.PlaceholderMenu;

/// <summary>
/// The main menu until the real one is built: coins and lives, which panel the real menu would
/// open after the last level, and a button per level of each chapter. The tree:
/// <code>
/// Main Camera, KzAdsManager, GameSoundsHandler
/// "menu"           PlaceholderMenu
/// Menu             canvas
/// └─ Card          title "NITROFLIP", status, coins, lives, then per chapter a heading and
///                  18 buttons "ch1-level1" … "ch2-level18" (locked ones greyed out, unplayable ones "—"),
///                  and the reasons the unplayable ones cannot be played
/// </code>
/// </summary>
public static class PlaceholderMenuScene
{
    public const string Name = "MainMenu";
    private static readonly Vector2 LevelButton = new(150f, 84f);

    public static void Build()
    {
        ScreenCamera.Build();
        new GameObject("KzAdsManager").AddComponent<KzAdsManager>();
        AudioPrefabs.SoundManager(SoundLibrary.shared);
        var menu = new GameObject("menu").AddComponent<PlaceholderMenu>();

        var canvas = Canvas("Menu");
        var card = Card("Card", canvas, "NITROFLIP", new Vector2(1780f, 1000f));
        menu.statusText = Label("status", card, "", GameTheme.Body, GameTheme.Muted).At(Anchors.Top, new Vector2(0f, -120f), new Vector2(1600f, 50f));
        menu.coinsText = Wallet(card, "coins", GameIcons.Coin, GameTheme.Gold, -260f);
        menu.livesText = Wallet(card, "lives", GameIcons.Lives, GameTheme.Bad, 160f);
        menu.levelButtons = [Chapter(card, menu, 0, -270f), Chapter(card, menu, 1, -600f)];
        menu.problemsText = Label("problems", card, "", GameTheme.Small, GameTheme.Bad).At(Anchors.Bottom, new Vector2(0f, 40f), new Vector2(1640f, 70f));
    }

    private static Text Wallet(Component card, string name, VectorIcon icon, Color color, float x)
    {
        Icon(name + " icon", card, icon, color).At(Anchors.Top, new Vector2(x - 60f, -200f), new Vector2(56f, 56f));
        var text = Headline(name, card, "0", GameTheme.Heading, GameTheme.Text).At(Anchors.Top, new Vector2(x + 90f, -200f), new Vector2(240f, 70f));
        text.alignment = TextAnchor.MiddleLeft;
        return text;
    }

    private static Button[] Chapter(Component card, PlaceholderMenu menu, int chapter, float y)
    {
        Label($"chapter {chapter + 1}", card, $"CHAPTER {chapter + 1}", GameTheme.Heading, GameTheme.Accent, TextAnchor.MiddleLeft)
            .At(Anchors.Top, new Vector2(0f, y), new Vector2(1620f, 60f));
        var box = UiFactory.NewBox($"chapter {chapter + 1} levels", card).Place(Anchors.Top, new Vector2(0f, y - 70f), new Vector2(1620f, 2f * LevelButton.Y + 20f));
        var grid = Grid("grid", box, LevelButton, new Vector2(18f, 20f), columns: 9);
        var buttons = new Button[PlaceholderMenu.LevelsPerChapter];
        for (var n = 1; n <= buttons.Length; n++)
        {
            var number = n;
            buttons[n - 1] = Button(PlaceholderMenu.ButtonName(chapter, n), grid, n.ToString(System.Globalization.CultureInfo.InvariantCulture), GameTheme.Secondary);
            buttons[n - 1].onClick.AddListener(() => menu.Play(chapter, number));
        }
        return buttons;
    }
}
