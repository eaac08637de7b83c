/*
 * Exercises sliders, progress bars, toggles, grids and copied buttons through simulated pointer
 * input and resolved screen rectangles. Most tests build their controls in a UiScene callback,
 * drive the mouse or set a property, then compare values, listener reports or pixels. The scenes
 * use the default window, where the expected numbers treat one reference unit as one pixel.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Places the bar from x 100 to 1100 and y 100 to 150, so a pointer at x gives the value (x -
    /// 100) / 1000. The fill is taken as the first child, which ties this helper to the child order
    /// made by UiFactory.
    /// </summary>
    private static Slider ProgressBar(Component parent, out RectTransform fill)
    {
        var slider = UiFactory.NewProgressBar("progress", parent, Color.gray, Color.green);
        slider.rectTransform.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(1000f, 50f));
        fill = slider.transform.GetChild(0).GetComponent<RectTransform>()!;
        return slider;
    }

    /// <summary>
    /// Columns are the value set, the value kept and the fill's right edge. For 0.25 the edge is
    /// 100 + 0.25 × 1000 = 350; values outside 0 to 1 are clamped, giving an empty or full bar.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 350f)]
    [InlineData(-3f, 0f, 100f)]
    [InlineData(1.5f, 1f, 1100f)]
    public void A_progress_bar_fills_to_its_value_and_keeps_the_value_in_range(float set, float expected, float fillRightEdge)
    {
        Slider bar = null!;
        RectTransform fill = null!;
        using var scene = new UiScene(() => bar = ProgressBar(UiScene.NewCanvas(), out fill));

        bar.value = set;
        scene.Frame();

        Assert.Equal(expected, bar.value);
        Assert.Equal(new Rect(100f, 100f, fillRightEdge - 100f, 50f), fill.GetScreenRect());
    }

    [Fact]
    public void Slider_normalized_value_maps_onto_its_range_and_whole_numbers_round()
    {
        var slider = new Slider { minValue = 10f, maxValue = 20f, wholeNumbers = true };

        // 0.26 of the range 10 to 20 is 12.6, which rounds to 13 and so reads back as 0.3.
        slider.normalizedValue = 0.26f;
        Assert.Equal(13f, slider.value);
        Assert.Equal(0.3f, slider.normalizedValue, 4);

        // Lowering the maximum below the current 13 must pull the value down to 12 at once.
        slider.maxValue = 12f;
        Assert.Equal(12f, slider.value);
    }

    [Fact]
    public void An_interactable_slider_follows_the_pointer_and_reports_changes_and_a_locked_one_does_not()
    {
        Slider slider = null!;
        var reported = new List<float>();
        using var scene = new UiScene(() =>
        {
            slider = ProgressBar(UiScene.NewCanvas(), out _);
            // A progress bar comes locked against input, so it has to be unlocked to act as a
            // slider.
            slider.interactable = true;
            slider.onValueChanged.AddListener(reported.Add);
        });

        // Pressing at x 850 gives 0.75 and dragging to x 1000 gives 0.9. The drag ends at y 300,
        // well above the bar, so a held slider keeps following; the idle frame and the release
        // report nothing more.
        scene.MouseDown(850f, 125f).MouseTo(1000f, 300f).Frame().MouseUp();
        Assert.Equal(new[] { 0.75f, 0.9f }, reported);

        slider.interactable = false;
        // This press would give 0.2 if the lock were ignored.
        scene.MouseDown(300f, 125f).MouseUp();
        Assert.Equal(0.9f, slider.value);
    }

    [Fact]
    public void A_progress_bar_is_locked_against_the_pointer_yet_keeps_its_colour()
    {
        Slider bar = null!;
        using var scene = new UiScene(() => bar = ProgressBar(UiScene.NewCanvas(), out _));
        bar.value = 0.3f;

        scene.MouseDown(900f, 125f).MouseUp();

        Assert.Equal(0.3f, bar.value);
        // Being locked must not tint the bar with a disabled colour.
        Assert.Equal(Color.gray, bar.targetGraphic!.drawColor);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_only_while_on()
    {
        Toggle toggle = null!;
        var reported = new List<bool>();
        using var scene = new UiScene(() =>
        {
            toggle = UiScene.Element<Toggle>("sound", UiScene.NewCanvas(), Vector2.Zero, new Vector2(100f, 100f), new Vector2(100f, 100f));
            toggle.gameObject.AddComponent<Image>();
            toggle.graphic = UiScene.Element<Image>("check", toggle, new Vector2(0.5f), Vector2.Zero, new Vector2(60f, 60f));
            toggle.onValueChanged.AddListener(reported.Add);
        });

        // The toggle starts on, so the first click turns it off and the second turns it back on.
        scene.Click(150f, 150f);
        Assert.False(toggle.isOn);
        Assert.False(toggle.graphic!.enabled);
        scene.Click(150f, 150f);

        Assert.True(toggle.graphic.enabled);
        Assert.Equal(new[] { false, true }, reported);
    }

    [Fact]
    public void A_grid_lays_out_eighteen_level_buttons_in_rows_and_sizes_itself_to_fit()
    {
        GridLayoutGroup grid = null!;
        using var scene = new UiScene(() =>
        {
            grid = UiScene.Element<GridLayoutGroup>("levels", UiScene.NewCanvas(), new Vector2(0f, 1f), new Vector2(100f, -100f), Vector2.Zero);
            grid.cellSize = new Vector2(200f, 150f);
            grid.spacing = new Vector2(20f, 30f);
            grid.columns = 6;
            grid.paddingLeft = 10f;
            grid.paddingTop = 5f;
            grid.resizeToFit = true;
            // The buttons' own 1 × 1 size does not matter, since the grid gives its children the
            // cell size.
            for (var i = 0; i < 18; i++) UiScene.NewButton("level" + (i + 1), grid, Vector2.Zero, Vector2.One);
        });

        var eighth = grid.transform.GetChild(7).GetComponent<RectTransform>()!;
        // Row 1, column 1: 10 + 220 from the left edge at x 100; 5 + 180 down from the top edge at y 980.
        Assert.Equal(new Rect(330f, 980f - 185f - 150f, 200f, 150f), eighth.GetScreenRect());
        // Eighteen buttons in six columns make three rows, so the size is 1310 × 515: left and top
        // padding, plus the cells, plus the gaps between them.
        Assert.Equal(new Vector2(10f + 6 * 200f + 5 * 20f, 5f + 3 * 150f + 2 * 30f), grid.rectTransform.sizeDelta);
    }

    [Fact]
    public void A_copied_button_keeps_its_listeners_but_not_its_originals_events_or_material()
    {
        Button original = null!;
        var clicks = 0;
        using var scene = new UiScene(() =>
        {
            original = UiScene.NewButton("level", UiScene.NewCanvas(), new Vector2(200f, 200f), new Vector2(100f, 100f));
            original.onClick.AddListener(() => clicks++);
        });

        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<Button>()!;
        copy.transform.SetParent(original.transform.parent, false);
        // The position is that of the bottom-left corner, so the 100 × 100 copy is centred at
        // (550, 200), where it is clicked below.
        copy.rectTransform.anchoredPosition = new Vector2(500f, 150f);
        copy.onClick.AddListener(() => clicks += 10);
        ((Image)copy.targetGraphic!).material.color = Color.red;
        scene.Click(550f, 200f).Click(200f, 200f);

        // The copy runs the inherited listener and its own, 1 + 10, and the original adds 1. A
        // shared event would give 22, and a lost listener 11.
        Assert.Equal(12, clicks);
        // The reference inside the copy must point to the copy's own image, not back to the
        // original's.
        Assert.Same(copy.GetComponent<Image>(), copy.targetGraphic);
        Assert.Equal(Color.white, original.targetGraphic!.material.color);
    }
}
