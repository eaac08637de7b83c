using System.Numerics;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>Small drawing helpers in window pixels (top-left origin) for the UI's pictures.</summary>
internal static class Shapes2D
{
    /// <summary>A filled triangle whatever the order of its corners (raylib culls one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A five-pointed star, point up: five tips around a pentagon.</summary>
    public static void Star(Vector2 centre, float outer, Color color)
    {
        var inner = outer * 0.45f;
        for (var k = 0; k < 5; k++)
        {
            var tip = Polar(centre, outer, -90f + k * 72f);
            var before = Polar(centre, inner, -90f + k * 72f - 36f);
            var after = Polar(centre, inner, -90f + k * 72f + 36f);
            Triangle(tip, before, after, color);
            Triangle(centre, before, after, color);
        }
    }

    /// <summary>A point at <paramref name="degrees"/> clockwise from the right, as raylib's screen angles go.</summary>
    public static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return centre + new Vector2(cos, sin) * radius;
    }

    public static Color Shade(Color c, float k) =>
        new((byte)Math.Min(255f, c.R * k), (byte)Math.Min(255f, c.G * k), (byte)Math.Min(255f, c.B * k), c.A);
}
