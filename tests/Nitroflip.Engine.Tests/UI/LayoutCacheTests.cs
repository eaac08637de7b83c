/*
 * Checks that stored screen layouts are refreshed when anything they depend on changes. Build sets
 * up a button inside a panel and runs a frame, the tests query once so that a layout is stored,
 * then they make one change and query again with no frame between. Queries go through raycasts or
 * screen rectangles, so hit testing is covered along with placement.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

/// <summary>Resolved layouts are kept between questions; every kind of change must still be seen at once, in the same frame.</summary>
public class LayoutCacheTests
{
    public sealed class Fixture
    {
        public Canvas canvas = null!;
        public Image panel = null!;
        public Button button = null!;
        public GameObject otherPanel = null!;
    }

    // A 200×100 panel at (100, 100) holding a 50×50 button at its bottom-left; a second panel at (1000, 500).
    private static (UiScene, Fixture) Build()
    {
        var f = new Fixture();
        var scene = new UiScene(() =>
        {
            f.canvas = UiScene.NewCanvas();
            f.panel = UiScene.Element<Image>("panel", f.canvas, Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 100f));
            // Both panels ignore raycasts, so the button's old place gives null once it has moved
            // away, rather than hitting a panel behind it.
            f.panel.raycastTarget = false;
            f.button = UiScene.NewButton("button", f.panel, new Vector2(25f, 25f), new Vector2(50f, 50f));
            f.otherPanel = UiScene.Element<Image>("other", f.canvas, Vector2.Zero, new Vector2(1000f, 500f), new Vector2(200f, 100f)).gameObject;
            f.otherPanel.GetComponent<Image>()!.raycastTarget = false;
        });
        scene.Frame();
        return (scene, f);
    }

    /// <summary>
    /// Each row gives a label, a change and the button's new centre, starting from (125, 125).
    /// Scaling by 0.2 shrinks the button to 10 × 10 about its bottom-left corner at (100, 100), so
    /// its centre is (105, 105). Halving the reference resolution or doubling the window makes the
    /// scale 2, which gives (250, 250).
    /// </summary>
    public static TheoryData<string, Action<Fixture>, Vector2> Changes => new()
    {
        { "own box moved", f => f.button.rectTransform.anchoredPosition += new Vector2(300f, 0f), new Vector2(425f, 125f) },
        { "own transform moved", f => f.button.transform.localPosition = new Vector3(300f, 0f, 0f), new Vector2(425f, 125f) },
        { "own transform scaled", f => f.button.transform.localScale = new Vector3(0.2f, 0.2f, 1f), new Vector2(105f, 105f) },
        { "parent box moved", f => f.panel.rectTransform.anchoredPosition = new Vector2(400f, 100f), new Vector2(425f, 125f) },
        { "parent transform moved", f => f.panel.transform.localPosition = new Vector3(300f, 0f, 0f), new Vector2(425f, 125f) },
        { "moved to another parent", f => f.button.transform.SetParent(f.otherPanel.transform, false), new Vector2(1025f, 525f) },
        { "canvas scaled", f => f.canvas.referenceResolution = new Vector2(960f, 540f), new Vector2(250f, 250f) },
        { "window resized", f => Screen.SetSize(3840, 2160), new Vector2(250f, 250f) },
        { "a box added between", f => InsertBoxAbove(f.button, new Vector2(300f, 0f)), new Vector2(425f, 125f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_element_hit_tests_at_its_new_place_in_the_same_frame(string change, Action<Fixture> apply, Vector2 newPlace)
    {
        var (scene, f) = Build();
        using var _ = scene;
        var events = UiEventSystem.current!;
        var oldPlace = new Vector2(125f, 125f);
        // Besides checking the start, this query makes sure a layout has been resolved before the
        // change.
        Assert.Same(f.button.targetGraphic, events.Raycast(oldPlace));

        apply(f);

        Assert.True(events.Raycast(oldPlace) is null, $"{change}: still hit at the old place");
        Assert.True(events.Raycast(newPlace) == f.button.targetGraphic, $"{change}: not hit at the new place");
    }

    /// <summary>Puts a stretched box, shifted by <paramref name="offset"/>, between the button and its parent's box.</summary>
    private static void InsertBoxAbove(Button button, Vector2 offset)
    {
        var holder = new GameObject("holder");
        holder.transform.SetParent(button.transform.parent, false);
        // The button moves under the holder while that is still a plain object; the box is added
        // afterwards, so both steps must reach the stored layout.
        button.transform.SetParent(holder.transform, false);
        // A stretched box has the same size as the panel, so only the offset shifts the button.
        RectTransform.Of(holder).Stretch().anchoredPosition = offset;
    }

    [Fact]
    public void A_box_added_later_to_a_plain_object_between_becomes_the_parent()
    {
        var (scene, f) = Build();
        using var _ = scene;
        var group = new GameObject("group");
        group.transform.SetParent(f.panel.transform, false);
        f.button.transform.SetParent(group.transform, false);
        // A plain object has no effect on layout, so the button stays centred at 100 + 25. This
        // also stores a layout whose parent box is the panel.
        Assert.Equal(125f, f.button.rectTransform.GetScreenRect().center.X, 2);

        // A default box: 100 × 100 at the middle of the 200 × 100 panel, so its left edge is at x 150.
        group.AddComponent<RectTransform>();

        // The button now sits in the new box's bottom-left corner, so its centre is 150 + 25.
        Assert.Equal(175f, f.button.rectTransform.GetScreenRect().center.X, 2);
    }
}
