using System.Numerics;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// raylib's rounded rectangle, the same outline cut into fewer slivers. raylib fans each corner
/// out from its centre, so a round button is 32 thin wedges meeting in the middle, and the
/// software rasteriser shades every block along each wedge's sides twice. Here a rectangle
/// spans the four corners' middle points and only the rims are fanned: the outline's corners
/// are raylib's own, so the same pixels are covered.
/// </summary>
internal static class RoundedRectangle
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const int MaxSegments = 32;

    public static void Draw(Rectangle box, float roundness, int segments, Color colour)
    {
        if (roundness <= 0f || box.Width < 1f || box.Height < 1f || segments < 2 || segments > MaxSegments)
        {
            Raylib.DrawRectangleRounded(box, roundness, segments, colour);
            return;
        }
        roundness = MathF.Min(roundness, 1f);
        var radius = box.Width > box.Height ? box.Height * roundness / 2f : box.Width * roundness / 2f;
        if (radius <= 0f) return;
        var points = segments + 1;
        Span<Vector2> rim = stackalloc Vector2[4 * points];
        var left = box.X + radius;
        var right = box.X + box.Width - radius;
        var top = box.Y + radius;
        var bottom = box.Y + box.Height - radius;
        // Clockwise on screen from the left edge, as raylib lays its corners out.
        Corner(rim[..points], new Vector2(left, top), 180f, radius, segments);
        Corner(rim.Slice(points, points), new Vector2(right, top), 270f, radius, segments);
        Corner(rim.Slice(2 * points, points), new Vector2(right, bottom), 0f, radius, segments);
        Corner(rim.Slice(3 * points, points), new Vector2(left, bottom), 90f, radius, segments);

        var middle = segments / 2;
        Shapes2D.Quad(rim[middle], rim[points + middle], rim[2 * points + middle], rim[3 * points + middle], colour);
        for (var corner = 0; corner < 4; corner++)
        {
            var here = rim.Slice(corner * points, points);
            var next = rim.Slice((corner + 1) % 4 * points, points);
            // The band along a side, from this corner's middle point to the next one's.
            Shapes2D.Quad(here[middle], here[segments], next[0], next[middle], colour);
            for (var i = middle + 1; i < segments; i++) Shapes2D.Triangle(here[middle], here[i], here[i + 1], colour);
            for (var i = 0; i < middle - 1; i++) Shapes2D.Triangle(next[middle], next[i], next[i + 1], colour);
        }
    }

    /// <summary>One corner's arc, its angles summed up in the same steps as raylib's so every point lands where raylib's does.</summary>
    private static void Corner(Span<Vector2> arc, Vector2 centre, float start, float radius, int segments)
    {
        var step = 90f / segments;
        var angle = start;
        for (var i = 0; i + 1 < arc.Length; i += 2)
        {
            arc[i] = At(centre, angle, radius);
            arc[i + 1] = At(centre, angle + step, radius);
            angle += step * 2f;
        }
        if (segments % 2 == 0) arc[segments] = At(centre, angle, radius);
    }

    private static Vector2 At(Vector2 centre, float degrees, float radius) =>
        new(centre.X + MathF.Cos(DegreesToRadians * degrees) * radius, centre.Y + MathF.Sin(DegreesToRadians * degrees) * radius);
}
