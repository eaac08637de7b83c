/*
 * Checks where elements end up in screen pixels, given their anchors, parents, scale, rotation and
 * the window size. Tests build elements on a canvas with a 1920 × 1080 reference, then compare
 * resolved rectangles with values worked out by hand, with y growing upwards. In the Element
 * helper the anchor also serves as the pivot, so a position is measured from that same corner or
 * centre of the parent.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// In pixels; it absorbs the rounding of scales such as 2/3.
    /// </summary>
    private const float Tolerance = 0.01f;

    // Window size and the scale it must give: the geometric mean of the width and height ratios.
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1280, 720, 2f / 3f },
        { 1920, 1080, 1f },
        { 800, 600, 0.481125f },
        { 2560, 1080, 1.154701f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Stretched_corner_and_centred_elements_follow_the_window(int width, int height, float scale)
    {
        RectTransform stretched = null!, corner = null!, centred = null!;
        Canvas canvas = null!;
        using var scene = new UiScene(() =>
        {
            canvas = UiScene.NewCanvas();
            stretched = UiScene.Element<Image>("panel", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero).rectTransform;
            stretched.Stretch(inset: 10f);
            corner = UiScene.Element<Image>("pause", canvas, Vector2.One, new Vector2(-20f, -20f), new Vector2(200f, 100f)).rectTransform;
            centred = UiScene.Element<Image>("title", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 150f)).rectTransform;
        }, width, height);

        Assert.Equal(scale, canvas.scaleFactor, 4);
        // The canvas size is in reference units, so it is the window height divided by the scale:
        // 600 / 0.481125 is about 1247.
        Assert.Equal(height / scale, canvas.size.Y, 2);
        // The inset of 10 units applies on every side, so each dimension loses 20 units times the
        // scale.
        AssertRect(new Rect(10f * scale, 10f * scale, width - 20f * scale, height - 20f * scale), stretched.GetScreenRect());
        // The element's top-right corner sits 20 units in from the window's, so its left edge is
        // 20 + 200 units from the right, and its bottom 20 + 100 from the top.
        AssertRect(Rect.MinMax(width - 220f * scale, height - 120f * scale, width - 20f * scale, height - 20f * scale), corner.GetScreenRect());
        AssertRect(new Rect(width / 2f - 150f * scale, height / 2f - 75f * scale, 300f * scale, 150f * scale), centred.GetScreenRect());
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_plain_objects_between_are_transparent()
    {
        RectTransform child = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            var panel = UiScene.Element<Image>("panel", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 400f));
            var group = new GameObject("group");
            group.transform.SetParent(panel.transform, false);
            child = UiScene.Element<Image>("bar", group.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).rectTransform;
            // The anchors cover the left half of the panel at full height, and a zero sizeDelta
            // adds nothing to that. The half must be of the panel, reached through the plain
            // group.
            child.SetAnchors(new Vector2(0f, 0f), new Vector2(0.5f, 1f));
            child.sizeDelta = Vector2.Zero;
        }, 1280, 720);

        // Panel: 800×400 reference units centred in 1280×720 at scale 2/3, so 533⅓ × 266⅔ pixels.
        AssertRect(new Rect(640f - 800f / 3f, 360f - 400f / 3f, 800f / 3f, 800f / 3f), child.GetScreenRect());
    }

    [Fact]
    public void Local_scale_grows_the_drawn_box_about_its_pivot_and_scales_the_children()
    {
        RectTransform button = null!, label = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            button = UiScene.Element<Image>("button", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f)).rectTransform;
            label = UiScene.Element<Text>("label", button, new Vector2(0.5f), new Vector2(50f, 0f), new Vector2(40f, 20f)).rectTransform;
        });
        button.transform.localScale = new Vector3(2f, 2f, 1f);

        // The 200 × 100 box doubles about its centre at (960, 540), so it starts at 960 - 200 and
        // 540 - 100.
        AssertRect(new Rect(760f, 440f, 400f, 200f), button.GetScreenRect());
        // The parent's scale doubles the label's offset as well as its size: its centre is at 960
        // + 2 × 50 = 1060, and its left edge 40 pixels before that.
        AssertRect(new Rect(1020f, 520f, 80f, 40f), label.GetScreenRect());
        // This point lies only in the scaled box; unscaled, the button would end at x 1060 and y
        // 590.
        Assert.True(button.ContainsScreenPoint(new Vector2(1150f, 630f)));
    }

    [Fact]
    public void A_rotated_element_is_hit_where_it_is_drawn()
    {
        RectTransform bar = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            bar = UiScene.Element<Image>("bar", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 40f)).rectTransform;
        });
        // A quarter turn about the centre makes the 400 × 40 bar 40 wide and 400 high.
        bar.transform.localEulerAngles = new Vector3(0f, 0f, 90f);

        var quad = bar.GetScreenQuad();
        // Only the size of the angle is checked, so the sign convention of the quad's rotation
        // stays open.
        Assert.Equal(90f, MathF.Abs(quad.rotation), 2);
        AssertRect(new Rect(940f, 340f, 40f, 400f), bar.GetScreenRect());
        // The first point is inside only when the bar is upright, and the second only when it lies
        // flat, so a hit test that ignored rotation would fail both checks.
        Assert.True(bar.ContainsScreenPoint(new Vector2(960f, 700f)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(1100f, 540f)));
    }

    [Fact]
    public void Elements_are_addressed_by_child_index_in_the_order_they_were_added()
    {
        Transform panel = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            panel = UiScene.Element<Image>("panel", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 600f)).transform;
            UiScene.Element<Text>("title", panel, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f));
            UiScene.NewButton("ok", panel, new Vector2(300f, 100f), new Vector2(100f, 50f));
        });

        // Code that reaches elements by index relies on this order, so a helper that inserted
        // siblings would break it.
        Assert.Equal("title", panel.GetChild(0).gameObject.name);
        Assert.NotNull(panel.GetChild(0).GetComponent<Text>());
        Assert.NotNull(panel.GetChild(1).GetComponent<Button>());
    }

    /// <summary>
    /// Compares the four values separately, so a failure shows which edge or size is off, and
    /// allows the tolerance that comparing whole rectangles would not.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, Tolerance);
        Assert.Equal(expected.y, actual.y, Tolerance);
        Assert.Equal(expected.width, actual.width, Tolerance);
        Assert.Equal(expected.height, actual.height, Tolerance);
    }
}
