using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Raylib_cs;
using EngineRect = Nitroflip.Engine.UI.Rect;
using Image = Nitroflip.Engine.UI.Image;
using RaylibColor = Raylib_cs.Color;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Draws every canvas over the scene, in the UI's own order: rectangles (rounded or turned),
/// pictures, fills and texts, each clipped to the scroll view it sits in. The UI works in
/// pixels from the bottom-left; raylib from the top-left, so every Y is flipped here.
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    /// <summary>raylib's built-in font is 10 pixels high; it is drawn at whole multiples of that.</summary>
    private const float PixelFontBase = 10f;

    /// <summary>Below this a label could not be read anyway.</summary>
    private const int MinPixelSize = 6;

    private readonly List<Graphic> graphics = new(256);
    private readonly Typeface typeface = new();
    private readonly LabelTextures labels;
    private readonly ShapeShader shapes = new();
    private readonly SmoothSampler smooth = new();
    private readonly UiDrawOrder order = new();
    private readonly List<EngineRect> clips = new(8);
    private FocusRing focusRing;
    private LabelTextures.Label[] labelOf = new LabelTextures.Label[256];
    private float[] stretchOf = new float[256];
    private LabelLook[] lookOf = new LabelLook[256];
    private bool midPlayTextsDue;

    public UiDrawer() => labels = new LabelTextures(typeface);
    private int height;
    private bool clipping;
    private EngineRect clip;

    public void Draw(int windowHeight)
    {
        if (UiEventSystem.current is not { } ui) return;
        height = windowHeight;
        if (midPlayTextsDue) PrepareSizes();
        graphics.Clear();
        ui.CollectAllGraphics(graphics);
        PrepareLabels();
        Arrange();
        // Every colour is premultiplied by its alpha, as the labels' textures are, so the whole UI
        // is drawn in one blend mode.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var k = 0; k < order.count; k++)
        {
            var i = order[k];
            if (i == graphics.Count)
            {
                EndClip();
                shapes.Use();
                Raylib.DrawRectangleRoundedLinesEx(focusRing.box, focusRing.roundness, 8, focusRing.thickness, focusRing.colour);
                continue;
            }
            var graphic = graphics[i];
            var straight = RaylibSpace.ToRaylib(graphic.drawColor);
            SetClip(graphic);
            if (graphic is Image image)
            {
                shapes.Use();
                DrawImage(image, Premultiplied(straight));
            }
            else
            {
                shapes.Release();
                DrawText((Text)graphic, labelOf[i], stretchOf[i], straight.A);
            }
        }
        EndClip();
        shapes.Release();
        Raylib.EndBlendMode();
        labels.EndFrame();
    }

    /// <summary>
    /// Every draw the frame makes, with its shader and clip and the pixels it reaches, put in
    /// runs (<see cref="UiDrawOrder"/>); the focus ring goes last, unclipped, tagged past the graphics.
    /// </summary>
    private void Arrange()
    {
        order.Clear();
        clips.Clear();
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (RaylibSpace.ToRaylib(graphic.drawColor).A == 0) continue;
            var clipState = ClipState(graphic);
            switch (graphic)
            {
                case Image image:
                    order.Add(i, clipState * 2, BoundsOf(image));
                    break;
                case Text text when text.text.Length > 0 && stretchOf[i] > 0f:
                    var label = labelOf[i];
                    var stretch = stretchOf[i];
                    order.Add(i, clipState * 2 + 1, new Rectangle(LabelCorner(text, label, stretch), label.source.Width * stretch, label.source.Height * stretch));
                    break;
            }
        }
        if (TryFocusRing(out focusRing)) order.Add(graphics.Count, 0, focusRing.bounds);
        order.Arrange();
    }

    /// <summary>0 unclipped, else one more than the place of the graphic's clip among this frame's.</summary>
    private int ClipState(Graphic graphic)
    {
        if (!graphic.TryGetClipRect(out var area)) return 0;
        var known = clips.IndexOf(area);
        if (known >= 0) return known + 1;
        clips.Add(area);
        return clips.Count;
    }

    /// <summary>
    /// Glyphs drawn into a label's target, and one pixel of each kind of draw the UI makes (a plain
    /// shape, labels of every shape), so the rasteriser compiles its programs for them now.
    /// </summary>
    public void PrepareShaders()
    {
        LabelTextures.PrepareShaders();
        Raylib.BeginScissorMode(0, 0, 1, 1);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        shapes.Use();
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, 1f, 1f), RaylibColor.White);
        shapes.Release();
        TextureShapes.DrawEach(PixelFormat.UncompressedR8G8B8A8, TextureFilter.Point, Raylib.LoadTextureFromImage);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// A stretched label's read (bilinear, through the sampler) for each texture shape. No first
    /// frame needs it, so it is compiled with the scene's programs: before the first frame it added
    /// a tenth of a second to a start without the driver's shader cache.
    /// </summary>
    public void PrepareStretchedLabelShaders()
    {
        Raylib.BeginScissorMode(0, 0, 1, 1);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        smooth.Begin();
        TextureShapes.DrawEach(PixelFormat.UncompressedR8G8B8A8, TextureFilter.Point, Raylib.LoadTextureFromImage);
        smooth.End();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private readonly record struct FocusRing(Rectangle box, float roundness, float thickness, RaylibColor colour)
    {
        /// <summary>The ring's lines are drawn outside its box.</summary>
        public Rectangle bounds => new(box.X - thickness, box.Y - thickness, box.Width + 2f * thickness, box.Height + 2f * thickness);
    }

    /// <summary>A ring round the control that keys or a gamepad are on, once they have been used.</summary>
    private bool TryFocusRing(out FocusRing ring)
    {
        ring = default;
        if (UiNavigation.current is not { showFocus: true, focused: { } control } navigation) return false;
        var box = ToRaylib(control.rectTransform.GetScreenRect());
        var scale = Canvas.Of(control)?.scaleFactor ?? 1f;
        var gap = 6f * scale;
        var around = new Rectangle(box.X - gap, box.Y - gap, box.Width + 2f * gap, box.Height + 2f * gap);
        var roundness = MathF.Min(1f, 2f * 18f * scale / MathF.Max(1f, MathF.Min(around.Width, around.Height)));
        ring = new FocusRing(around, roundness, MathF.Max(2f, 5f * scale), Premultiplied(RaylibSpace.ToRaylib(navigation.focusColor)));
        return true;
    }

    /// <summary>
    /// Rasterises the typeface at the size of every text the scene will show mid-play, shown yet or
    /// not: a size first needed mid-ride (the countdown, the HUD shown at the hand-over, a flip's
    /// banner) would stall that frame and allocate its atlas then. Other texts (panels, menus) wait
    /// to be shown.
    /// </summary>
    private void PrepareSizes()
    {
        midPlayTextsDue = false;
        foreach (var text in GameObject.FindObjectsOfType<Text>(includeInactive: true))
            if (text.prepareAhead) typeface.At(SizeOf(text).pixelSize, text.text);
    }

    /// <summary>Asks for the scene's mid-play texts to be prepared with the next frame (see <see cref="PrepareSizes"/>).</summary>
    public void PrepareMidPlayTexts() => midPlayTextsDue = true;

    /// <summary>Draws the labels that are new this frame into their textures, all together, before any clipping starts.</summary>
    private void PrepareLabels()
    {
        if (labelOf.Length < graphics.Count)
        {
            labelOf = new LabelTextures.Label[graphics.Count * 2];
            stretchOf = new float[graphics.Count * 2];
            lookOf = new LabelLook[graphics.Count * 2];
        }
        for (var i = 0; i < graphics.Count; i++)
        {
            if (!Shows(graphics[i], out var text, out var colour)) continue;
            var (pixelSize, stretch) = SizeOf(text);
            stretchOf[i] = stretch;
            lookOf[i] = LookOf(text, pixelSize, colour);
            labels.Want(lookOf[i]);
        }
        labels.DrawWanted();
        for (var i = 0; i < graphics.Count; i++)
            if (Shows(graphics[i], out _, out _)) labelOf[i] = labels.Get(lookOf[i]);
    }

    /// <summary>Whether <paramref name="graphic"/> is a text with something to show, and in what colour.</summary>
    private static bool Shows(Graphic graphic, [NotNullWhen(true)] out Text? text, out RaylibColor colour)
    {
        text = graphic as Text;
        colour = text is { text.Length: > 0 } ? RaylibSpace.ToRaylib(text.drawColor) : default;
        return colour.A > 0;
    }

    private static RaylibColor Premultiplied(RaylibColor c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    private void SetClip(Graphic graphic)
    {
        var wanted = graphic.TryGetClipRect(out var area);
        if (wanted == clipping && (!wanted || area == clip)) return;
        EndClip();
        if (!wanted) return;
        clipping = true;
        clip = area;
        Raylib.BeginScissorMode((int)area.x, (int)(height - area.yMax), (int)MathF.Ceiling(area.width), (int)MathF.Ceiling(area.height));
    }

    private void EndClip()
    {
        if (!clipping) return;
        clipping = false;
        Raylib.EndScissorMode();
    }

    private Rectangle ToRaylib(EngineRect r) => new(r.x, height - r.yMax, r.width, r.height);

    private void DrawImage(Image image, RaylibColor colour)
    {
        var quad = image.rectTransform.GetScreenQuad();
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            DrawRadialFill(image, quad, colour);
            return;
        }
        var shown = ToRaylib(image.GetFilledScreenRect());
        if (shown.Width <= 0f || shown.Height <= 0f) return;
        if (image.icon is null && image.sprite.Length == 0)
        {
            DrawRectangle(image, quad, shown, colour);
            return;
        }
        var whole = ToRaylib(quad.unrotated);
        var partial = image.type == ImageType.Filled && image.fillAmount < 1f;
        // A partly filled picture is painted whole and cut to the filled part.
        if (partial && !clipping) Raylib.BeginScissorMode((int)shown.X, (int)shown.Y, (int)MathF.Ceiling(shown.Width), (int)MathF.Ceiling(shown.Height));
        if (image.icon is { } icon) IconPainter.DrawIcon(icon, whole, colour);
        else IconPainter.DrawSprite(image.sprite, whole, colour);
        if (partial && !clipping) Raylib.EndScissorMode();
    }

    /// <summary>The window pixels <see cref="DrawImage"/> may touch.</summary>
    private Rectangle BoundsOf(Image image)
    {
        var quad = image.rectTransform.GetScreenQuad();
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            var radius = MathF.Min(quad.size.X, quad.size.Y) * 0.5f;
            return new Rectangle(quad.center.X - radius, height - quad.center.Y - radius, 2f * radius, 2f * radius);
        }
        if (image.icon is { } icon) return IconPainter.Bounds(icon, ToRaylib(quad.unrotated));
        if (image.sprite.Length > 0) return ToRaylib(quad.unrotated);
        var shown = ToRaylib(image.GetFilledScreenRect());
        if (MathF.Abs(quad.rotation) > 0.01f)
        {
            var reach = 0.5f * MathF.Sqrt(shown.Width * shown.Width + shown.Height * shown.Height);
            return new Rectangle(shown.X + shown.Width * 0.5f - reach, shown.Y + shown.Height * 0.5f - reach, 2f * reach, 2f * reach);
        }
        var scale = image.canvas?.scaleFactor ?? 1f;
        var rim = image.borderWidth > 0f ? MathF.Max(1f, image.borderWidth * scale) : 0f;
        var shadow = image.shadow ? new Vector2(image.shadowOffset.X, -image.shadowOffset.Y) * scale : Vector2.Zero;
        return new Rectangle(shown.X + MathF.Min(0f, shadow.X) - rim, shown.Y + MathF.Min(0f, shadow.Y) - rim,
            shown.Width + MathF.Abs(shadow.X) + 2f * rim, shown.Height + MathF.Abs(shadow.Y) + 2f * rim);
    }

    private static void DrawRectangle(Image image, ScreenQuad quad, Rectangle shown, RaylibColor colour)
    {
        if (MathF.Abs(quad.rotation) > 0.01f)
        {
            var centre = new Vector2(shown.Width * 0.5f, shown.Height * 0.5f);
            Raylib.DrawRectanglePro(new Rectangle(shown.X + centre.X, shown.Y + centre.Y, shown.Width, shown.Height), centre, -quad.rotation, colour);
            return;
        }
        var scale = image.canvas?.scaleFactor ?? 1f;
        var radius = image.cornerRadius * scale;
        var shortest = MathF.Min(shown.Width, shown.Height);
        var roundness = radius > 0.5f && shortest > 1f ? MathF.Min(1f, radius * 2f / shortest) : 0f;
        if (image.shadow)
        {
            var alpha = colour.A / 255f;
            var shade = Premultiplied(RaylibSpace.ToRaylib(image.shadowColor.WithAlpha(image.shadowColor.a * alpha)));
            var offset = new Vector2(image.shadowOffset.X, -image.shadowOffset.Y) * scale;
            Rounded(shown with { X = shown.X + offset.X, Y = shown.Y + offset.Y }, roundness, shade);
        }
        Rounded(shown, roundness, colour);
        if (image.borderWidth > 0f)
        {
            var rim = Premultiplied(RaylibSpace.ToRaylib(image.borderColor.WithAlpha(image.borderColor.a * colour.A / 255f)));
            Raylib.DrawRectangleRoundedLinesEx(shown, roundness, 8, MathF.Max(1f, image.borderWidth * scale), rim);
        }
    }

    private static void Rounded(Rectangle box, float roundness, RaylibColor colour)
    {
        if (roundness > 0f) RoundedRectangle.Draw(box, roundness, 8, colour);
        else Raylib.DrawRectangleRec(box, colour);
    }

    /// <summary>A pie from the origin edge (0 bottom, 1 right, 2 top, 3 left), as timers and cooldowns show.</summary>
    private void DrawRadialFill(Image image, ScreenQuad quad, RaylibColor colour)
    {
        if (image.fillAmount <= 0f) return;
        var centre = new Vector2(quad.center.X, height - quad.center.Y);
        var radius = MathF.Min(quad.size.X, quad.size.Y) * 0.5f;
        // raylib's angles run clockwise on screen from the right: bottom is 90, top 270.
        var start = (image.fillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        var sweep = 360f * image.fillAmount * (image.fillClockwise ? 1f : -1f);
        Raylib.DrawCircleSector(centre, radius, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), 48, colour);
    }

    /// <summary>What the label looks like at its size on screen; its own alpha stays out, to be applied as a tint.</summary>
    private static LabelLook LookOf(Text text, int pixelSize, RaylibColor colour)
    {
        var canvasScale = text.canvas?.scaleFactor ?? 1f;
        var shadowOffset = new Vector2(MathF.Round(text.shadowOffset.X * canvasScale), MathF.Round(-text.shadowOffset.Y * canvasScale));
        return new LabelLook(text.text, pixelSize, (int)text.alignment % 3, colour with { A = 255 },
            text.outline ? RaylibSpace.ToRaylib(text.outlineColor) : default,
            text.shadow ? RaylibSpace.ToRaylib(text.shadowColor) : default,
            text.shadow ? shadowOffset : Vector2.Zero);
    }

    /// <summary>The pixel size the text's label is drawn at, and how much that picture is stretched on screen (<see cref="LabelScale"/>).</summary>
    private (int pixelSize, float stretch) SizeOf(Text text)
    {
        var (size, stretch) = LabelScale.Of(text.GetScreenFontSize(), text.fontSize * (text.canvas?.scaleFactor ?? 1f));
        // The pixel font is only sharp at whole multiples of its 10-pixel design.
        var pixelSize = typeface.isBuiltInFallback
            ? (int)(PixelFontBase * MathF.Max(1f, MathF.Round(size / PixelFontBase)))
            : Math.Max(MinPixelSize, (int)MathF.Round(size));
        return (pixelSize, stretch);
    }

    /// <summary>
    /// Where the label's texture goes: aligned in its box, on whole pixels so its texels land one
    /// to one on the window's; a stretched label where its stretched picture lands.
    /// </summary>
    private Vector2 LabelCorner(Text text, LabelTextures.Label label, float stretch)
    {
        var box = ToRaylib(text.rectTransform.GetScreenQuad().unrotated);
        var (width, height) = (label.width * stretch, label.height * stretch);
        var column = (int)text.alignment % 3;
        var row = (int)text.alignment / 3;
        var x = column switch
        {
            0 => box.X,
            1 => box.X + (box.Width - width) * 0.5f,
            _ => box.X + box.Width - width,
        };
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - height) * 0.5f,
            _ => box.Y + box.Height - height,
        };
        return stretch == 1f
            ? new Vector2(MathF.Round(x) - label.padding, MathF.Round(y) - label.padding)
            : new Vector2(x - label.padding * stretch, y - label.padding * stretch);
    }

    private void DrawText(Text text, LabelTextures.Label label, float stretch, byte alpha)
    {
        var at = LabelCorner(text, label, stretch);
        var source = label.source;
        var shown = new Rectangle(at.X, at.Y, source.Width * stretch, source.Height * stretch);
        var tint = new RaylibColor(alpha, alpha, alpha, alpha);
        if (stretch == 1f)
        {
            Raylib.DrawTexturePro(label.texture, source, shown, Vector2.Zero, 0f, tint);
            return;
        }
        smooth.Begin();
        Raylib.DrawTexturePro(label.texture, source, shown, Vector2.Zero, 0f, tint);
        smooth.End();
    }

    public void Dispose()
    {
        labels.Dispose();
        typeface.Dispose();
        shapes.Dispose();
        smooth.Dispose();
    }
}
