using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Replays;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The level panel: the chosen chapter's 18 levels in a list scrolled sideways (two rows of
/// nine), arrows either side and a scroll bar under it. The list's content holds the four level
/// pages: chapter 1's levels, chapter 1's later page (no levels yet), chapter 2's, chapter 2's
/// later page. A level button's children: 0–2 star marks, 3 lock overlay (0 shut, 1 open), 4 its
/// number, 5 the padlock shown while the level is closed, 6 its best time (under the stars), 7 the
/// "CANNOT BE PLAYED" line shown in place of the stars when its level file does not load.
/// </summary>
internal static class LevelPanel
{
    private const int Columns = 9;
    private const float TileWidth = 200f;
    private const float TileHeight = 220f;
    private const float TileGap = 30f;
    private const float Padding = 20f;
    private static readonly Vector2 viewSize = new(1480f, 2f * TileHeight + TileGap + 2f * Padding);
    private static readonly float contentWidth = Columns * TileWidth + (Columns - 1) * TileGap + 2f * Padding;

    public static readonly SpriteLook DimStar = new(GameIcons.Star, GameTheme.Well);
    public static readonly SpriteLook EarnedStar = new(GameIcons.Star, GameTheme.Gold);

    /// <summary>The backing stands between the heading above and the banner strip below (on windows 16:9 and taller).</summary>
    private static readonly Vector2 backingSize = viewSize + new Vector2(340f, 110f);

    public static void Build(Canvas canvas, MainMenuController menu)
    {
        var panel = GameWidgets.Group("LevelSelctionPanel", canvas);
        menu.LevelSelctionPanel = panel.gameObject;
        GameWidgets.Panel("Backing", panel, backingSize).At(Anchors.Middle, new Vector2(0f, -95f), backingSize)
            .raycastTarget = false;
        ScreenHeading.Back("levelBack", panel, menu, nameof(MainMenuController.OnlevelSelectionbackClicked));
        panel.gameObject.AddComponent<ChapterHeading>().heading = ScreenHeading.Title(panel, "", 1200f);

        var view = UiFactory.NewScrollView("Level list", panel, GameTheme.Well, horizontal: true, vertical: false).At(Anchors.Middle, new Vector2(0f, -60f), viewSize);
        view.GetComponent<Image>()!.cornerRadius = 24f;
        view.content!.sizeDelta = new Vector2(contentWidth, viewSize.Y);
        var pages = new GameObject[4];
        for (var page = 0; page < pages.Length; page++)
        {
            var grid = UiFactory.NewBox(PageName(page), view.content).Stretch();
            if (page % 2 == 0) for (var level = 1; level <= MainMenuController.LevelsPerPage; level++) LevelButton(grid, menu, page / 2, level);
            grid.gameObject.SetActive(page == 0);
            pages[page] = grid.gameObject;
        }
        menu.LevelChildSelctionPanel = pages;
        menu.LevelStarSprite = [DimStar, EarnedStar];
        menu.scrollValue = ScrollValues(viewSize.X);

        var bar = UiFactory.NewScrollbar("Level scroll bar", panel, SlideDirection.LeftToRight, GameTheme.Well, GameTheme.Muted)
            .At(Anchors.Middle, new Vector2(0f, -60f - viewSize.Y * 0.5f - 40f), new Vector2(viewSize.X - 80f, 18f));
        bar.GetComponent<Image>()!.cornerRadius = 9f;
        view.horizontalScrollbar = bar;
        menu.barbar = bar;
        menu.ScollBarObject = bar.gameObject;
        menu.backButton = GameWidgets.IconButton("scrollBack", panel, GameIcons.ArrowLeft, 110f)
            .At(Anchors.Middle, new Vector2(-viewSize.X * 0.5f - 90f, -60f), new Vector2(110f, 110f))
            .OnClick(menu, nameof(MainMenuController.onScrollBarBackClicked)).gameObject;
        menu.nextButton = GameWidgets.IconButton("scrollNext", panel, GameIcons.ArrowRight, 110f)
            .At(Anchors.Middle, new Vector2(viewSize.X * 0.5f + 90f, -60f), new Vector2(110f, 110f))
            .OnClick(menu, nameof(MainMenuController.onScrollBarNxtClicked)).gameObject;

        var selection = panel.gameObject.AddComponent<LevelSelection>();
        selection.levelsParent = pages[0];
        selection.levelParent2 = pages[2];
        selection.mainmenu = menu.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static string PageName(int page) => "Chapter " + (page / 2 + 1) + (page % 2 == 0 ? " levels" : " later levels");

    /// <summary>Levels 1–9 along the top row, 10–18 along the bottom; locked until the grid's refresh opens them.</summary>
    private static void LevelButton(RectTransform grid, MainMenuController menu, int chapterIndex, int level)
    {
        var index = level - 1;
        var at = new Vector2(Padding + index % Columns * (TileWidth + TileGap), -Padding - index / Columns * (TileHeight + TileGap));
        var face = UiFactory.NewImage("Level " + level, grid, GameTheme.Raised).At(Anchors.TopLeft, at, new Vector2(TileWidth, TileHeight));
        face.cornerRadius = 22f;
        face.borderWidth = 2f;
        face.borderColor = new Color(1f, 1f, 1f, 0.14f);
        var button = face.gameObject.AddComponent<Button>();
        button.interactable = false;
        for (var mark = 0; mark < 3; mark++)
        {
            var star = GameWidgets.Icon("Star " + (mark + 1), face, DimStar.icon, DimStar.color)
                .At(Anchors.Bottom, new Vector2((mark - 1) * 56f, 24f + (mark == 1 ? 14f : 0f)), new Vector2(50f, 50f));
            star.raycastTarget = false;
        }
        var overlay = GameWidgets.Group("Lock", face);
        GameWidgets.Icon("Shut", overlay, GameIcons.Lock, GameTheme.Gold).At(Anchors.Top, new Vector2(0f, -20f), new Vector2(90f, 90f));
        GameWidgets.Icon("Open", overlay, GameIcons.Unlock, GameTheme.Gold).At(Anchors.Top, new Vector2(0f, -20f), new Vector2(90f, 90f)).Hidden();
        overlay.Animated(TweenActionType.SHAKE).Hidden();
        GameWidgets.Headline("Number", face, level.ToString(CultureInfo.InvariantCulture), GameTheme.Title, GameTheme.Text)
            .At(Anchors.Middle, new Vector2(0f, 24f), new Vector2(TileWidth, 110f));
        var closed = GameWidgets.Icon("Closed", face, GameIcons.Lock, GameTheme.Muted).At(Anchors.Bottom, new Vector2(0f, 26f), new Vector2(56f, 56f)).Hidden();
        face.gameObject.AddComponent<ClosedLevelMark>().mark = closed.gameObject;
        LevelBestTime.Build(face, chapterIndex, level);
        var cannotPlay = GameWidgets.Label(MainMenuController.CannotPlayMark, face, "CANNOT BE PLAYED", GameTheme.Small, GameTheme.Bad)
            .At(Anchors.Bottom, new Vector2(0f, 38f), new Vector2(TileWidth, 40f));
        cannotPlay.raycastTarget = false;
        cannotPlay.gameObject.SetActive(false);
        UiBindings.Call(button.onClick, menu, nameof(MainMenuController.LevelSelection), level);
    }

    /// <summary>Element k − 1 centres level k + 1 (the newest open one after k done) in the view, as far as the list lets it.</summary>
    private static float[] ScrollValues(float viewWidth)
    {
        var values = new float[MainMenuController.LevelsPerPage];
        var hidden = contentWidth - viewWidth;
        for (var done = 1; done <= values.Length; done++)
        {
            var column = Math.Min(done, MainMenuController.LevelsPerPage - 1) % Columns;
            var centre = Padding + column * (TileWidth + TileGap) + TileWidth * 0.5f;
            values[done - 1] = Math.Clamp((centre - viewWidth * 0.5f) / hidden, 0f, 1f);
        }
        return values;
    }
}
