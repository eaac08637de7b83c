/*
 * Builds the chapter selection screen in code, from a small table with one entry per chapter.
 * Build makes the panel, hands it to the menu and puts a ChapterSelection on it, then has Tile
 * make each chapter's face, buttons and lock cover. Tile wires the buttons to that component, so
 * it must exist before the first tile. Build then gives the component three arrays that share the
 * chapter index, and leaves the panel inactive.
 */
using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>The chapter panel: a tile per chapter with its progress, a lock until it opens, and a PLAY button.</summary>
internal static class ChapterPanel
{
    private static readonly Vector2 tileSize = new(640f, 560f);
    /// <summary>
    /// The position in this table is the zero-based chapter index used for the tiles, the saved
    /// progress and the button argument, so reordering entries changes which chapter a tile opens.
    /// </summary>
    private static readonly (string title, string subtitle, Color tint)[] chapters =
    [
        ("CHAPTER 1", "First gear", new Color(0.16f, 0.32f, 0.52f)),
        ("CHAPTER 2", "Full throttle", new Color(0.5f, 0.18f, 0.2f)),
    ];

    public static void Build(Canvas canvas, MainMenuController menu)
    {
        var panel = GameWidgets.Group("chapterSelection", canvas);
        menu.chapterSelection = panel.gameObject;
        var selection = panel.gameObject.AddComponent<ChapterSelection>();
        ScreenHeading.Back("chapterBack", panel, menu, nameof(MainMenuController.OnChapterSelectionbackClicked));
        ScreenHeading.Title(panel, "CHOOSE A CHAPTER", 1000f);

        var tiles = new Button[chapters.Length];
        var plays = new Button[chapters.Length];
        var locks = new GameObject[chapters.Length];
        for (var i = 0; i < chapters.Length; i++)
        {
            // Centres the row on the panel with 60 units between tiles: for two chapters the step
            // is 700, giving x = -350 and x = 350.
            var x = (i - (chapters.Length - 1) * 0.5f) * (tileSize.X + 60f);
            (tiles[i], plays[i], locks[i]) = Tile(panel, menu, selection, i, new Vector2(x, -60f));
        }
        selection.m_ChaptersButton = tiles;
        selection.m_Chapters_Child_Button = plays;
        selection.m_ChapterLocks = locks;
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// The lock cover comes back active for each chapter, the first included; saved progress is
    /// read here only for the count of levels done.
    /// </summary>
    private static (Button tile, Button play, GameObject padlock) Tile(Component panel, MainMenuController menu, ChapterSelection selection, int chapter,
        Vector2 at)
    {
        var (title, subtitle, tint) = chapters[chapter];
        var face = GameWidgets.Panel("Chapter " + (chapter + 1), panel, tileSize).At(Anchors.Middle, at, tileSize);
        face.color = tint;
        var tile = face.gameObject.AddComponent<Button>();
        GameWidgets.Icon("Flag", face, chapter == 0 ? GameIcons.Flag : GameIcons.Trophy, GameTheme.Text.WithAlpha(0.25f))
            .At(Anchors.Middle, new Vector2(0f, 60f), new Vector2(260f, 260f));
        GameWidgets.Headline("Title", face, title, GameTheme.Title, GameTheme.Text).At(Anchors.Top, new Vector2(0f, -40f), new Vector2(600f, 100f));
        GameWidgets.Label("Subtitle", face, subtitle, GameTheme.Body, GameTheme.Gold).At(Anchors.Top, new Vector2(0f, -130f), new Vector2(600f, 50f));
        // Read once, while the tile is built; nothing in this class refreshes the text afterwards.
        var done = SavedProgress.LevelsCompleted(chapter).ToString(CultureInfo.InvariantCulture);
        GameWidgets.Label("Progress", face, done + " / " + MainMenuController.LevelsPerPage + " LEVELS DONE", GameTheme.Small, GameTheme.Text)
            .At(Anchors.Bottom, new Vector2(0f, 170f), new Vector2(600f, 44f));
        var play = GameWidgets.Button("play chapter " + (chapter + 1), face, "PLAY", GameTheme.Primary, GameIcons.Play)
            .At(Anchors.Bottom, new Vector2(0f, 40f), new Vector2(380f, 110f));
        // Only one button on the panel is marked first, and chapter 1's PLAY takes that role.
        if (chapter == 0) play.First();
        var padlock = GameWidgets.Panel("Lock", face, tileSize, GameTheme.Inset).Filling();
        padlock.color = new Color(0.04f, 0.05f, 0.08f, 0.88f);
        // The cover is as large as the tile and is added after PLAY, so as a raycast target it
        // could take presses meant for the buttons under it.
        padlock.raycastTarget = false;
        GameWidgets.Icon("Padlock", padlock, GameIcons.Lock, GameTheme.Gold).At(Anchors.Middle, new Vector2(0f, 40f), new Vector2(200f, 200f));
        GameWidgets.Label("Hint", padlock, "FINISH 5 LEVELS OF CHAPTER 1", GameTheme.Small, GameTheme.Text).At(Anchors.Bottom, new Vector2(0f, 70f), new Vector2(600f, 50f));
        // Tile and PLAY get the same sound and the same call, so pressing either one opens the
        // level selection with this chapter's index.
        foreach (var button in (ReadOnlySpan<Button>)[tile, play])
        {
            button.Sends(menu, "chapter");
            UiBindings.Call(button.onClick, selection, nameof(ChapterSelection.Open_Level_Selection), chapter);
        }
        // The tile is pressed through its PLAY button; keys go there rather than to the tile behind it.
        tile.navigable = false;
        return (tile, play, padlock.gameObject);
    }
}
