/*
 * Checks which control receives a pointer when several overlap, are hidden or are disabled, and
 * what the buttons then report and show. Each test builds a canvas inside UiScene, moves or clicks
 * the mouse in window pixels, and reads the outcome from the button log, the tint colours or the
 * event system. The tests rely on exact overlaps, so the coordinates of the clicks and the buttons
 * must be changed together. Log entries cover press, release and click, while the clicks list
 * holds just the names of clicked buttons.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row also
    /// starts with an empty log.
    /// </summary>
    private readonly ButtonLog log = new();

    private Button Recorded(Button button) => log.Watch(button);

    [Fact]
    public void A_click_goes_to_the_later_of_two_overlapping_buttons_only()
    {
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            Recorded(UiScene.NewButton("under", canvas, new Vector2(500f, 500f), new Vector2(200f, 200f)));
            Recorded(UiScene.NewButton("over", canvas, new Vector2(550f, 500f), new Vector2(200f, 200f)));
        });

        // The buttons span x 400 to 600 and 450 to 650. So 420 hits the first alone, while 520
        // lies in both and must go to the one created later.
        scene.Click(420f, 500f).Click(520f, 500f);

        Assert.Equal(new[] { "under", "over" }, log.clicks);
    }

    /// <summary>
    /// Each row after the first changes one thing about the panel: its own raycast flag, its
    /// group's flag, or whether it is active. Any one of them is enough to let the click through.
    /// </summary>
    [Theory]
    [InlineData("panel catches the pointer", true, true, true, false)]
    [InlineData("panel lets the pointer through", false, true, true, true)]
    [InlineData("panel's group lets the pointer through", true, false, true, true)]
    [InlineData("panel hidden", true, true, false, true)]
    public void A_panel_over_a_button_blocks_it_unless_it_lets_the_pointer_through(
        string situation, bool raycastTarget, bool groupBlocks, bool panelShown, bool expectClick)
    {
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            Recorded(UiScene.NewButton("play", canvas, new Vector2(960f, 540f), new Vector2(200f, 100f)));
            // Anchored to the middle with no offset, the panel spans (560, 240) to (1360, 840) and
            // so covers the whole button. It is created after the button, which puts it on top.
            var panel = UiScene.Element<Image>("popup", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 600f));
            panel.raycastTarget = raycastTarget;
            panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = groupBlocks;
            panel.gameObject.SetActive(panelShown);
        });

        scene.Click(960f, 540f);

        // Compares two booleans so that one assertion serves both outcomes, and the situation text
        // tells which row failed.
        Assert.True(expectClick == (log.clicks.Count == 1), situation);
    }

    [Theory]
    [InlineData("button not interactable", false, true, true)]
    [InlineData("canvas group not interactable", true, false, true)]
    [InlineData("parent inactive", true, true, false)]
    public void Unusable_buttons_do_not_click(string situation, bool interactable, bool groupInteractable, bool parentActive)
    {
        Button button = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            var parent = UiScene.Element<Image>("hud", canvas, Vector2.Zero, Vector2.Zero, new Vector2(1920f, 1080f));
            // The parent fills the window, so it is taken out of hit testing to leave the button
            // as the one possible target.
            parent.raycastTarget = false;
            parent.gameObject.AddComponent<CanvasGroup>().interactable = groupInteractable;
            button = Recorded(UiScene.NewButton("jump", parent, new Vector2(960f, 540f), new Vector2(200f, 100f)));
            button.interactable = interactable;
            parent.gameObject.SetActive(parentActive);
        });

        scene.Click(960f, 540f);

        // Checks all entries and not just clicks: an unusable button must not report a press or a
        // release either.
        Assert.True(log.entries.Count == 0, situation);
    }

    /// <summary>
    /// Being disabled does not make a button transparent to the pointer: the top one still takes
    /// the hit and drops it, so the button below, at the same place, hears nothing.
    /// </summary>
    [Fact]
    public void A_non_interactable_button_still_covers_the_button_below_and_shows_its_disabled_tint()
    {
        Button top = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            Recorded(UiScene.NewButton("below", canvas, new Vector2(960f, 540f), new Vector2(200f, 100f)));
            top = Recorded(UiScene.NewButton("locked", canvas, new Vector2(960f, 540f), new Vector2(200f, 100f)));
            top.interactable = false;
        });

        scene.Click(960f, 540f);

        Assert.Empty(log.clicks);
        Assert.Equal(top.colors.disabledColor, top.targetGraphic!.drawColor);
    }

    [Fact]
    public void A_higher_sorting_order_canvas_is_on_top_even_when_created_first()
    {
        using var scene = new UiScene(() =>
        {
            var overlay = UiScene.NewCanvas("overlay", sortingOrder: 10);
            Recorded(UiScene.NewButton("close ad", overlay, new Vector2(960f, 540f), new Vector2(200f, 100f)));
            // Created second with the default order 0. If creation order decided between canvases,
            // this one would be on top and "pause" would get the click.
            var hud = UiScene.NewCanvas("hud");
            Recorded(UiScene.NewButton("pause", hud, new Vector2(960f, 540f), new Vector2(200f, 100f)));
        });

        scene.Click(960f, 540f);

        Assert.Equal(new[] { "close ad" }, log.clicks);
        // The canvas list runs from bottom to top, so the lowest sorting order comes first.
        Assert.Equal("hud", UiEventSystem.current!.canvases[0].gameObject.name);
    }

    [Fact]
    public void The_caption_on_a_button_does_not_block_it()
    {
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            Recorded(UiScene.NewButton("play", canvas, new Vector2(960f, 540f), new Vector2(300f, 120f), label: "PLAY"));
        });

        // Clicks the middle of the button, where its caption is laid over it. The hit must still
        // reach the button.
        scene.Click(960f, 540f);

        Assert.Equal(new[] { "play" }, log.clicks);
    }

    [Fact]
    public void Hover_and_press_tint_the_button_and_a_click_needs_down_and_up_on_the_same_button()
    {
        Button a = null!, b = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            a = Recorded(UiScene.NewButton("a", canvas, new Vector2(300f, 300f), new Vector2(200f, 200f)));
            b = Recorded(UiScene.NewButton("b", canvas, new Vector2(900f, 300f), new Vector2(200f, 200f)));
        });

        scene.MouseTo(900f, 300f).Frame();
        Assert.True(b.isHovered);
        Assert.Equal(b.colors.highlightedColor, b.targetGraphic!.drawColor);
        // Pressing at a also moves the mouse there within the same frame, which is why b loses its
        // hover.
        scene.MouseDown(300f, 300f);
        Assert.False(b.isHovered);
        Assert.Equal(a.colors.pressedColor, a.targetGraphic!.drawColor);
        // MouseTo runs no frame itself, so the move onto b and the release arrive together.
        // Neither button clicks: a had the press, b only the release.
        scene.MouseTo(900f, 300f).MouseUp();

        Assert.Empty(log.clicks);
        Assert.Equal(a.colors.normalColor, a.targetGraphic.drawColor);
    }

    [Fact]
    public void The_event_system_reports_whether_a_pointer_is_over_the_ui()
    {
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            UiScene.NewButton("pause", canvas, new Vector2(100f, 100f), new Vector2(100f, 100f));
        });

        scene.MouseTo(100f, 100f).Frame();
        Assert.True(UiEventSystem.current!.IsPointerOverUi());
        // The middle of the window lies inside the canvas but on no control, so a canvas alone
        // does not count as UI under the pointer.
        scene.MouseTo(960f, 540f).Frame();
        Assert.False(UiEventSystem.current.IsPointerOverUi());
        // This overload tests the given point instead of the mouse, which is still at (960, 540).
        // The button spans 50 to 150 on both axes, so (120, 80) is inside.
        Assert.True(UiEventSystem.current.IsPointerOverUi(new Vector2(120f, 80f)));
    }

    [Fact]
    public void A_failing_click_handler_is_reported_and_the_game_keeps_running()
    {
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            UiScene.NewButton("broken", canvas, new Vector2(960f, 540f), new Vector2(200f, 100f))
                .onClick.AddListener(() => throw new InvalidOperationException("boom"));
        });
        // With rethrowing off, the handler's exception is counted instead of leaving Frame and
        // ending the test.
        Runtime.rethrowErrors = false;

        // The extra frame shows that the loop goes on after the error and that the error is not
        // counted a second time.
        scene.Click(960f, 540f).Frame();

        Assert.Equal(1, Runtime.errorCount);
    }

    [Fact]
    public void Buttons_work_while_the_game_is_paused()
    {
        Button resume = null!;
        using var scene = new UiScene(() => resume = Recorded(UiScene.NewButton("resume", UiScene.NewCanvas(), new Vector2(960f, 540f), new Vector2(200f, 100f))));
        // Stops scaled game time. The pressed tint must still show after a single frame, so it
        // cannot depend on that time passing.
        Time.timeScale = 0f;

        scene.MouseDown(960f, 540f);
        Assert.Equal(resume.colors.pressedColor, resume.targetGraphic!.drawColor);
        scene.MouseUp();

        Assert.Equal(new[] { "resume" }, log.clicks);
    }
}
