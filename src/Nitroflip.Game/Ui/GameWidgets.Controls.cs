using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>Gauges, bars, toggles, star rows, grids and scroll lists.</summary>
public static partial class GameWidgets
{
    /// <summary>
    /// A gauge the game fills (the nitro reserve): a rounded track holding, when given, its icon at
    /// the left (child 0, "Icon") and then the fill (last child, "Fill"), which is returned. The
    /// track is the fill's parent; place it through <c>fill.transform.parent</c>.
    /// </summary>
    public static Image Gauge(string name, Component parent, Vector2 size, Color fill, VectorIcon? icon = null)
    {
        var track = UiFactory.NewImage(name, parent, GameTheme.HudFace).At(Anchors.Middle, Vector2.Zero, size);
        track.cornerRadius = size.Y * 0.5f;
        track.raycastTarget = false;
        var left = size.Y * 0.25f;
        if (icon is not null)
        {
            Icon("Icon", track, icon, fill).At(Anchors.Left, new Vector2(left, 0f), new Vector2(size.Y * 0.75f, size.Y * 0.75f));
            left += size.Y * 0.95f;
        }
        var bar = UiFactory.NewImage("Fill", track, fill);
        bar.rectTransform.Place(Anchors.Left, new Vector2(left, 0f), new Vector2(size.X - left - size.Y * 0.3f, size.Y * 0.45f));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        bar.cornerRadius = size.Y * 0.2f;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>A bar that shows progress (loading): the engine's progress bar (child 0 its fill) in the theme's colours.</summary>
    public static Slider ProgressBar(string name, Component parent, Vector2 size)
    {
        var bar = UiFactory.NewProgressBar(name, parent, GameTheme.Well, GameTheme.Accent).At(Anchors.Middle, Vector2.Zero, size);
        bar.GetComponent<Image>()!.cornerRadius = size.Y * 0.5f;
        bar.fillRect!.GetComponent<Image>()!.cornerRadius = size.Y * 0.5f;
        return bar;
    }

    /// <summary>A slider the player drags (a volume): child 0 is its fill ("Fill"), child 1 its round handle ("Handle").</summary>
    public static Slider Slider(string name, Component parent, Vector2 size, float value)
    {
        var track = UiFactory.NewImage(name, parent, GameTheme.Well).At(Anchors.Middle, Vector2.Zero, size);
        track.cornerRadius = size.Y * 0.5f;
        var fill = UiFactory.NewImage("Fill", track, GameTheme.Accent);
        fill.cornerRadius = size.Y * 0.5f;
        fill.raycastTarget = false;
        fill.rectTransform.pivot = Vector2.Zero;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var knob = size.Y * 2f;
        var handle = UiFactory.NewImage("Handle", track, GameTheme.Text).At(Anchors.Left, Vector2.Zero, new Vector2(knob, knob));
        handle.cornerRadius = knob * 0.5f;
        handle.shadow = true;
        handle.shadowOffset = new Vector2(0f, -3f);
        handle.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>An on/off box: child 0 is its check mark ("Check"), shown while it is on.</summary>
    public static Toggle Toggle(string name, Component parent, bool isOn, float size = 64f)
    {
        var frame = UiFactory.NewImage(name, parent, GameTheme.Well).At(Anchors.Middle, Vector2.Zero, new Vector2(size, size));
        frame.cornerRadius = size * 0.22f;
        frame.borderWidth = 2f;
        frame.borderColor = GameTheme.Muted.WithAlpha(0.5f);
        var check = Icon("Check", frame, GameIcons.Check, GameTheme.Accent).Filling(size * 0.12f);
        var toggle = frame.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        check.enabled = isOn;
        return toggle;
    }

    /// <summary>A row of <paramref name="count"/> stars (children "Star 1", "Star 2", ...), all dim until <see cref="ShowStars"/> lights them.</summary>
    public static RectTransform StarRow(string name, Component parent, int count, float starSize)
    {
        var gap = starSize * 0.15f;
        var row = UiFactory.NewBox(name, parent).Place(Anchors.Middle, Vector2.Zero, new Vector2(count * starSize + (count - 1) * gap, starSize));
        for (var i = 0; i < count; i++)
            Icon($"Star {i + 1}", row, GameIcons.Star, GameTheme.Well).At(Anchors.Left, new Vector2(i * (starSize + gap), 0f), new Vector2(starSize, starSize));
        return row;
    }

    /// <summary>Lights the first <paramref name="lit"/> stars of a <see cref="StarRow"/> in gold and dims the rest.</summary>
    public static void ShowStars(RectTransform row, int lit)
    {
        for (var i = 0; i < row.transform.childCount; i++)
            row.transform.GetChild(i).GetComponent<Image>()!.color = i < lit ? GameTheme.Gold : GameTheme.Well;
    }

    /// <summary>A box filling its parent that lays its children out in rows of equal cells from the top-left.</summary>
    public static GridLayoutGroup Grid(string name, Component parent, Vector2 cellSize, Vector2 spacing, int columns = 0)
    {
        var grid = Group(name, parent).gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cellSize;
        grid.spacing = spacing;
        grid.columns = columns;
        return grid;
    }

    /// <summary>
    /// A vertical list that scrolls and clips: the view's child 0 is its content (a one-column grid
    /// that grows with its rows, added by the caller) and child 1 its scroll bar.
    /// </summary>
    public static ScrollRect ScrollList(string name, Component parent, Vector2 size, float rowHeight, float rowGap = 10f)
    {
        var view = UiFactory.NewScrollView(name, parent, GameTheme.Well, horizontal: false, vertical: true).At(Anchors.Middle, Vector2.Zero, size);
        view.GetComponent<Image>()!.cornerRadius = GameTheme.Inset.cornerRadius;
        var content = view.content!;
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(-40f, 0f);
        content.anchoredPosition = new Vector2(-12f, 0f);
        var rows = content.gameObject.AddComponent<GridLayoutGroup>();
        rows.cellSize = new Vector2(size.X - 56f, rowHeight);
        rows.spacing = new Vector2(0f, rowGap);
        rows.columns = 1;
        rows.paddingTop = rows.paddingBottom = 12f;
        rows.paddingLeft = 16f;
        rows.resizeToFit = true;
        var bar = UiFactory.NewScrollbar("Scroll bar", view, SlideDirection.BottomToTop, GameTheme.Well, GameTheme.Muted)
            .At(Anchors.Right, new Vector2(-8f, 0f), new Vector2(16f, size.Y - 24f));
        bar.GetComponent<Image>()!.cornerRadius = 8f;
        view.verticalScrollbar = bar;
        return view;
    }
}
