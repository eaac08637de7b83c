using System.Numerics;
using Nitroflip.Engine.UI;
using Raylib_cs;
using static Nitroflip.Desktop.Rendering.Shapes2D;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Paints an image's picture inside the square that fits its element: the engine's plain shapes
/// by name, or any <see cref="VectorIcon"/> shape by shape, in the element's colour shaded by
/// each shape's tone. The painter knows no icon by name; the game's icons are its data.
/// </summary>
internal static class IconPainter
{
    public static void DrawSprite(string sprite, Rectangle box, Color color)
    {
        switch (sprite)
        {
            case Sprites.Rounded: RoundedRectangle.Draw(box, 0.35f, 8, color); break;
            case Sprites.Circle: Raylib.DrawCircleV(Centre(box), MathF.Min(box.Width, box.Height) * 0.5f, color); break;
            default: Raylib.DrawRectangleRec(box, color); break;
        }
    }

    public static void DrawIcon(VectorIcon icon, Rectangle box, Color color)
    {
        var c = Centre(box);
        var r = MathF.Min(box.Width, box.Height) * 0.5f;
        var shapes = icon.shapes;
        for (var i = 0; i < shapes.Count; i++) Draw(shapes[i], c, r, color);
    }

    /// <summary>The window pixels an icon's shapes can reach in <paramref name="box"/>: shapes may stand out of their square.</summary>
    public static Rectangle Bounds(VectorIcon icon, Rectangle box)
    {
        var c = Centre(box);
        var r = MathF.Min(box.Width, box.Height) * 0.5f;
        var min = new Vector2(box.X, box.Y);
        var max = min + new Vector2(box.Width, box.Height);
        var shapes = icon.shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var (low, high) = shape.kind switch
            {
                IconShapeKind.Triangle => (Vector2.Min(shape.a, Vector2.Min(shape.b, shape.c)), Vector2.Max(shape.a, Vector2.Max(shape.b, shape.c))),
                IconShapeKind.Quad => (Vector2.Min(Vector2.Min(shape.a, shape.b), Vector2.Min(shape.c, shape.d)), Vector2.Max(Vector2.Max(shape.a, shape.b), Vector2.Max(shape.c, shape.d))),
                IconShapeKind.Circle => (shape.a - new Vector2(shape.size), shape.a + new Vector2(shape.size)),
                IconShapeKind.Ring => (shape.a - new Vector2(MathF.Max(shape.size, shape.extra)), shape.a + new Vector2(MathF.Max(shape.size, shape.extra))),
                // Half the width either side, and never less than the pixel a thin line still covers.
                IconShapeKind.Line => (Vector2.Min(shape.a, shape.b) - new Vector2(shape.size + 1f / MathF.Max(r, 1f)), Vector2.Max(shape.a, shape.b) + new Vector2(shape.size + 1f / MathF.Max(r, 1f))),
                _ => (Vector2.Min(shape.a, shape.a + shape.b), Vector2.Max(shape.a, shape.a + shape.b)),
            };
            min = Vector2.Min(min, c + low * r);
            max = Vector2.Max(max, c + high * r);
        }
        return new Rectangle(min, max - min);
    }

    private static void Draw(in IconShape shape, Vector2 c, float r, Color color)
    {
        var tint = shape.tone == 1f ? color : Shade(color, shape.tone);
        switch (shape.kind)
        {
            case IconShapeKind.Triangle: Triangle(c + shape.a * r, c + shape.b * r, c + shape.c * r, tint); break;
            case IconShapeKind.Quad: Quad(c + shape.a * r, c + shape.b * r, c + shape.c * r, c + shape.d * r, tint); break;
            case IconShapeKind.Circle: Raylib.DrawCircleV(c + shape.a * r, shape.size * r, tint); break;
            case IconShapeKind.Ring:
                Raylib.DrawRing(c + shape.a * r, shape.size * r, shape.extra * r, shape.b.X, shape.b.Y, Segments(shape.b.Y - shape.b.X), tint);
                break;
            case IconShapeKind.Line: Raylib.DrawLineEx(c + shape.a * r, c + shape.b * r, MathF.Max(1f, shape.size * r), tint); break;
            case IconShapeKind.RoundedRect:
                var rect = new Rectangle(c + shape.a * r, shape.b * r);
                if (shape.size > 0f) RoundedRectangle.Draw(rect, shape.size, 6, tint);
                else Raylib.DrawRectangleRec(rect, tint);
                break;
        }
    }

    // About one segment per 12°, so small arcs stay cheap and full rings stay round.
    private static int Segments(float sweepDegrees) => Math.Max(4, (int)(MathF.Abs(sweepDegrees) / 12f));

    private static Vector2 Centre(Rectangle box) => new(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
}
