/*
 * Covers how graphics work out their fill, colour, text size and drawing order. The scene tests
 * place elements on a canvas and read the resolved result straight from the graphic, while the
 * last one asks the current event system for the whole drawing list.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// Out-of-range amounts go to the nearest end. NaN needs its own row because it fails every
    /// ordered comparison, so a plain clamp would let it through; it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_empty_and_full(float set, float expected)
    {
        var image = new Image { fillAmount = set };
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void A_horizontal_fill_covers_its_share_of_the_gauge_from_its_origin()
    {
        Image gauge = null!;
        using var scene = new UiScene(() =>
        {
            gauge = UiScene.Element<Image>("nitro", UiScene.NewCanvas(), Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 40f));
            gauge.type = ImageType.Filled;
            gauge.fillAmount = 0.5f;
        });

        // Half of the 400-pixel gauge is 200 pixels, starting from the left edge at x 100.
        Assert.Equal(new Rect(100f, 100f, 200f, 40f), gauge.GetFilledScreenRect());
        // Origin 1 fills from the right, so the same 200 pixels start at x 300 and end at the
        // gauge's right edge.
        gauge.fillOrigin = 1;
        Assert.Equal(new Rect(300f, 100f, 200f, 40f), gauge.GetFilledScreenRect());
    }

    [Fact]
    public void The_draw_colour_combines_colour_material_and_every_enclosing_group_alpha()
    {
        Text score = null!;
        using var scene = new UiScene(() =>
        {
            var canvas = UiScene.NewCanvas();
            canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            var panel = UiScene.Element<CanvasGroup>("panel", canvas, Vector2.Zero, Vector2.Zero, new Vector2(500f, 500f));
            panel.alpha = 0.5f;
            score = UiScene.Element<Text>("score text", panel, Vector2.Zero, Vector2.Zero, new Vector2(300f, 50f));
        });

        score.color = new Color(1f, 0.5f, 1f);
        score.material.color = new Color(0.5f, 1f, 1f);

        // Red is 1 × 0.5 and green 0.5 × 1, from colour times material. Alpha is 0.5 × 0.5 = 0.25,
        // because the group on the canvas and the one on the panel both count.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.25f), score.drawColor);
    }

    [Fact]
    public void Text_size_on_screen_follows_the_canvas_scale()
    {
        Text label = null!;
        using var scene = new UiScene(() =>
        {
            label = UiScene.Element<Text>("label", UiScene.NewCanvas(), Vector2.Zero, Vector2.Zero, new Vector2(300f, 50f));
            label.fontSize = 60;
        }, 1280, 720);

        // A 1280 × 720 window is two thirds of the 1920 × 1080 reference, so size 60 becomes 40
        // pixels.
        Assert.Equal(40f, label.GetScreenFontSize(), 3);
    }

    [Fact]
    public void Graphics_are_collected_in_drawing_order_skipping_hidden_and_disabled_ones_with_nested_canvases_drawn_by_their_own_order()
    {
        using var scene = new UiScene(() =>
        {
            // The higher canvas is created first on purpose, so creation order alone would give
            // the wrong result.
            var top = UiScene.NewCanvas("top", sortingOrder: 5);
            UiScene.Element<Image>("top image", top, Vector2.Zero, Vector2.Zero, Vector2.One);
            var bottom = UiScene.NewCanvas("bottom");
            var panel = UiScene.Element<Image>("panel", bottom, Vector2.Zero, Vector2.Zero, Vector2.One);
            UiScene.Element<Text>("title", panel, Vector2.Zero, Vector2.Zero, Vector2.One);
            UiScene.Element<Image>("hidden", panel, Vector2.Zero, Vector2.Zero, Vector2.One).gameObject.SetActive(false);
            UiScene.Element<Image>("disabled", panel, Vector2.Zero, Vector2.Zero, Vector2.One).enabled = false;
            UiScene.Element<Image>("last", bottom, Vector2.Zero, Vector2.Zero, Vector2.One);
            // This canvas lies inside the panel, yet its own order of 9 must lift its content
            // above the top canvas at 5.
            var nested = UiScene.Element<Canvas>("popup canvas", panel, Vector2.Zero, Vector2.Zero, Vector2.One);
            nested.sortingOrder = 9;
            UiScene.Element<Image>("popup", nested, Vector2.Zero, Vector2.Zero, Vector2.One);
        });
        var drawn = new List<Graphic>();

        UiEventSystem.current!.CollectAllGraphics(drawn);

        // Within a canvas, a parent comes before its children and siblings follow in child order,
        // so "title" precedes "last".
        Assert.Equal(new[] { "panel", "title", "last", "top image", "popup" }, drawn.ConvertAll(g => g.gameObject.name));
    }
}
