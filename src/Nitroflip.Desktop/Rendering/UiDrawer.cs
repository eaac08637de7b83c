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
internal sealed class UiDrawer
{
    /// <summary>raylib's built-in font is 10 pixels high; it is drawn at whole multiples of that.</summary>
    private const float FontBase = 10f;

    private readonly List<Graphic> graphics = new(256);
    private readonly TextCache texts = new();
    private int height;
    private bool clipping;
    private EngineRect clip;

    public void Draw(int windowHeight)
    {
        if (UiEventSystem.current is not { } ui) return;
        height = windowHeight;
        graphics.Clear();
        ui.CollectAllGraphics(graphics);
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            var colour = RaylibSpace.ToRaylib(graphic.drawColor);
            if (colour.A == 0) continue;
            SetClip(graphic);
            switch (graphic)
            {
                case Image image: DrawImage(image, colour); break;
                case Text text: DrawText(text, colour); break;
            }
        }
        EndClip();
        DrawFocusRing();
    }

    /// <summary>A ring round the control that keys or a gamepad are on, once they have been used.</summary>
    private void DrawFocusRing()
    {
        if (UiNavigation.current is not { showFocus: true, focused: { } control } navigation) return;
        var box = ToRaylib(control.rectTransform.GetScreenRect());
        var scale = Canvas.Of(control)?.scaleFactor ?? 1f;
        var gap = 6f * scale;
        var ring = new Rectangle(box.X - gap, box.Y - gap, box.Width + 2f * gap, box.Height + 2f * gap);
        var roundness = MathF.Min(1f, 2f * 18f * scale / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, MathF.Max(2f, 5f * scale), RaylibSpace.ToRaylib(navigation.focusColor));
    }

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
            var shade = RaylibSpace.ToRaylib(image.shadowColor.WithAlpha(image.shadowColor.a * alpha));
            var offset = new Vector2(image.shadowOffset.X, -image.shadowOffset.Y) * scale;
            Rounded(shown with { X = shown.X + offset.X, Y = shown.Y + offset.Y }, roundness, shade);
        }
        Rounded(shown, roundness, colour);
        if (image.borderWidth > 0f)
        {
            var rim = RaylibSpace.ToRaylib(image.borderColor.WithAlpha(image.borderColor.a * colour.A / 255f));
            Raylib.DrawRectangleRoundedLinesEx(shown, roundness, 8, MathF.Max(1f, image.borderWidth * scale), rim);
        }
    }

    private static void Rounded(Rectangle box, float roundness, RaylibColor colour)
    {
        if (roundness > 0f) Raylib.DrawRectangleRounded(box, roundness, 8, colour);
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

    private unsafe void DrawText(Text text, RaylibColor colour)
    {
        if (text.text.Length == 0) return;
        var scale = MathF.Max(1f, MathF.Round(text.GetScreenFontSize() / FontBase));
        var size = FontBase * scale;
        var spacing = scale;
        var lines = texts.LinesOf(text.text);
        var box = ToRaylib(text.rectTransform.GetScreenQuad().unrotated);
        var font = Raylib.GetFontDefault();
        var column = (int)text.alignment % 3;
        var row = (int)text.alignment / 3;
        var blockHeight = lines.Length * size + (lines.Length - 1) * spacing * 2f;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) * 0.5f,
            _ => box.Y + box.Height - blockHeight,
        };
        var canvasScale = text.canvas?.scaleFactor ?? 1f;
        var shadowOffset = new Vector2(text.shadowOffset.X, -text.shadowOffset.Y) * canvasScale;
        var shadowColour = RaylibSpace.ToRaylib(text.shadowColor.WithAlpha(text.shadowColor.a * colour.A / 255f));
        var outlineColour = RaylibSpace.ToRaylib(text.outlineColor.WithAlpha(text.outlineColor.a * colour.A / 255f));
        foreach (var line in lines)
        {
            fixed (byte* utf8 = line)
            {
                var s = (sbyte*)utf8;
                var width = Raylib.MeasureTextEx(font, s, size, spacing).X;
                var x = column switch
                {
                    0 => box.X,
                    1 => box.X + (box.Width - width) * 0.5f,
                    _ => box.X + box.Width - width,
                };
                var at = new Vector2(MathF.Round(x), MathF.Round(y));
                if (text.shadow) Raylib.DrawTextEx(font, s, at + shadowOffset, size, spacing, shadowColour);
                if (text.outline) DrawOutline(font, s, at, size, spacing, scale, outlineColour);
                Raylib.DrawTextEx(font, s, at, size, spacing, colour);
            }
            y += size + spacing * 2f;
        }
    }

    private static unsafe void DrawOutline(Font font, sbyte* s, Vector2 at, float size, float spacing, float scale, RaylibColor colour)
    {
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0)
                    Raylib.DrawTextEx(font, s, at + new Vector2(dx, dy) * scale, size, spacing, colour);
    }
}
