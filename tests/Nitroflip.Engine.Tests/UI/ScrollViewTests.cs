/*
 * Checks a vertical scroll view and its linked scroll bar: clipping of hits, dragging, the wheel,
 * and the two positions staying equal. Each test calls List first, which builds the scene and
 * fills the view, bar and button fields that the assertions then read. The normalized position is
 * 1 at the top of the list and 0 at its end, over a travel of 600 units (1000 of content less 400
 * of viewport). Most expected numbers follow from these sizes, so a change to List must be carried
 * into them.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using InputState = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly ButtonLog log = new();
    /// <summary>
    /// Null until List has run. The builder executes while UiScene is being constructed, so these
    /// are ready as soon as List returns.
    /// </summary>
    private ScrollRect view = null!;
    private Scrollbar bar = null!;
    private Button first = null!, last = null!;

    // A 400×400 viewport at (100, 500)–(500, 900) over a 1000-unit tall list; its last button starts
    // 500 units below the viewport, still on screen, above a button laid behind the scroll view.
    private UiScene List() => new(() =>
    {
        var canvas = UiScene.NewCanvas();
        log.Watch(UiScene.NewButton("behind", canvas, new Vector2(300f, 50f), new Vector2(400f, 100f)));
        view = UiFactory.NewScrollView("levels", canvas, Color.black, horizontal: false, vertical: true);
        view.rectTransform.Place(Vector2.Zero, new Vector2(100f, 500f), new Vector2(400f, 400f));

        var content = view.content!;
        // Anchored and pivoted at the top edge, the content grows downwards from there. The zero
        // width in sizeDelta then means exactly as wide as the viewport.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 1000f);
        first = log.Watch(Cell("first", content, new Vector2(0.5f, 1f), new Vector2(0f, -50f)));
        last = log.Watch(Cell("last", content, new Vector2(0.5f, 0f), new Vector2(0f, 100f)));

        bar = UiFactory.NewScrollbar("bar", canvas, SlideDirection.BottomToTop, Color.gray, Color.white);
        bar.rectTransform.Place(Vector2.Zero, new Vector2(520f, 500f), new Vector2(30f, 400f));
        view.verticalScrollbar = bar;
    });

    private static Button Cell(string name, RectTransform content, Vector2 anchor, Vector2 position)
    {
        var button = UiFactory.NewButton(name, content, Color.white);
        button.rectTransform.Place(anchor, position, new Vector2(200f, 100f));
        return button;
    }

    [Fact]
    public void The_viewport_clips_hits_so_a_list_button_outside_it_cannot_be_clicked()
    {
        using var scene = List();

        // The point (300, 50) lies in both "behind" and the unscrolled "last", which spans y 0 to
        // 100. Without clipping, "last" would win as the later one.
        scene.Click(300f, 50f);
        Assert.Equal(new[] { "behind press", "behind release", "behind click" }, log.entries);
        // If the graphic had no clip rectangle, the default one would be compared and the
        // assertion would fail.
        Assert.Equal(view.viewportClipRect, last.targetGraphic!.TryGetClipRect(out var clip) ? clip : default);
    }

    [Fact]
    public void Setting_the_normalized_position_brings_the_end_of_the_list_into_view()
    {
        using var scene = List();
        Assert.Equal(1f, view.verticalNormalizedPosition, 3);

        view.verticalNormalizedPosition = 0f;
        scene.Frame().Click(300f, 650f);

        Assert.Equal(new Rect(200f, 600f, 200f, 100f), last.rectTransform.GetScreenRect());
        Assert.Equal(new[] { "last press", "last release", "last click" }, log.entries);
        Assert.Equal(0f, bar.value, 3);
        // The handle size is the visible share, 400 / 1000. On a bar 400 tall that makes a handle
        // of 160, resting at the bottom.
        Assert.Equal(0.4f, bar.size, 3);
        Assert.Equal(new Rect(520f, 500f, 30f, 160f), bar.handleRect!.GetScreenRect());
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_releases_the_button_it_began_on_without_a_click()
    {
        using var scene = List();

        // Starts on "first", which spans y 750 to 850, and moves up by 200 in all. The drag goes
        // on although the pointer leaves the viewport, whose top is at 900.
        scene.MouseDown(300f, 800f).MouseTo(300f, 900f).Frame().MouseTo(300f, 1000f).Frame().MouseUp();

        Assert.Equal(new[] { "first press", "first release" }, log.entries);
        Assert.Equal(1f - 200f / 600f, view.verticalNormalizedPosition, 3);
        Assert.Equal(view.verticalNormalizedPosition, bar.value, 3);
    }

    [Fact]
    public void The_list_never_scrolls_past_its_ends()
    {
        using var scene = List();

        // Moves up by 750 and later down by 850. Both exceed the travel of 600, so the position
        // must stop at 0 and then at 1.
        scene.MouseDown(300f, 550f).MouseTo(300f, 800f).Frame().MouseTo(300f, 1300f).Frame().MouseUp();
        Assert.Equal(0f, view.verticalNormalizedPosition, 3);
        scene.MouseDown(300f, 550f).MouseTo(300f, -300f).Frame().MouseUp();

        Assert.Equal(1f, view.verticalNormalizedPosition, 3);
        Assert.Equal(new Rect(200f, 750f, 200f, 100f), first.rectTransform.GetScreenRect());
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_mouse()
    {
        using var scene = List();

        scene.MouseTo(300f, 700f);
        InputState.InputFeed.SetMouseScrollDelta(new Vector2(0f, -1f));
        // One wheel step moves the list by 60 units. The second frame shows that the step is not
        // applied again.
        scene.Frame().Frame();

        Assert.Equal(1f - 60f / 600f, view.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Setting_the_scroll_bar_moves_the_list_even_when_set_while_the_list_is_hidden()
    {
        using var scene = List();

        bar.value = 0.5f;
        Assert.Equal(0.5f, view.verticalNormalizedPosition, 3);

        view.gameObject.SetActive(false);
        // Set while the list is inactive. When it returns it must take the bar's 0.25, not push
        // its own old 0.5 back into the bar.
        bar.value = 0.25f;
        view.gameObject.SetActive(true);
        scene.Frame();

        Assert.Equal(0.25f, view.verticalNormalizedPosition, 3);
        Assert.Equal(0.25f, bar.value, 3);
    }

    /// <summary>
    /// Values outside 0 to 1 are clamped, and NaN, which no ordinary comparison would catch, ends
    /// up as 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Scroll_bar_values_stay_between_the_ends(float set, float expected)
    {
        using var scene = List();
        bar.value = set;
        Assert.Equal(expected, bar.value);
    }
}
