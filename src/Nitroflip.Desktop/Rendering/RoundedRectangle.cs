using System.Numerics;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// raylib's rounded rectangle, the same outline cut into fewer slivers. raylib fans each corner
/// out from its centre, so a round button is 32 thin wedges meeting in the middle, and the
/// software rasteriser shades every block along each wedge's sides twice. Here a rectangle
/// spans the four corners' middle points and only the rims are fanned, two wedges to a quad as
/// raylib splits one: the outline's corners are raylib's own, so the same pixels are covered.
/// </summary>
internal static class RoundedRectangle
{
    /// <summary>A piece drawn as raylib draws a quad, as triangles (a, b, c) and (a, c, d); a lone wedge repeats c as d.</summary>
    public readonly record struct Piece(Vector2 a, Vector2 b, Vector2 c, Vector2 d);

    private const float DegreesToRadians = MathF.PI / 180f;
    private const int MaxSegments = 32;

    public static void Draw(Rectangle box, float roundness, int segments, Color colour)
    {
        if (roundness <= 0f || box.Width < 1f || box.Height < 1f || segments < 2 || segments > MaxSegments)
        {
            Raylib.DrawRectangleRounded(box, roundness, segments, colour);
            return;
        }
        Span<Vector2> outline = stackalloc Vector2[OutlinePoints(segments)];
        if (!Outline(box, roundness, segments, outline)) return;
        Span<Piece> pieces = stackalloc Piece[PieceCount(segments)];
        Cut(outline, segments, pieces);
        foreach (var p in pieces) Shapes2D.Quad(p.a, p.b, p.c, p.d, colour);
    }

    public static int OutlinePoints(int segments) => 4 * (segments + 1);

    /// <summary>The middle rectangle, four bands and each corner's wedges in pairs (<see cref="Cut"/>).</summary>
    public static int PieceCount(int segments) => 5 + 4 * ((segments - segments / 2) / 2 + segments / 2 / 2);

    /// <summary>
    /// The four corners' arcs, clockwise on screen from the left edge as raylib lays them out;
    /// false where the rounding leaves no radius (raylib draws nothing then).
    /// </summary>
    public static bool Outline(Rectangle box, float roundness, int segments, Span<Vector2> outline)
    {
        roundness = MathF.Min(roundness, 1f);
        var radius = box.Width > box.Height ? box.Height * roundness / 2f : box.Width * roundness / 2f;
        if (radius <= 0f) return false;
        var points = segments + 1;
        var left = box.X + radius;
        var right = box.X + box.Width - radius;
        var top = box.Y + radius;
        var bottom = box.Y + box.Height - radius;
        Corner(outline[..points], new Vector2(left, top), 180f, radius, segments);
        Corner(outline.Slice(points, points), new Vector2(right, top), 270f, radius, segments);
        Corner(outline.Slice(2 * points, points), new Vector2(right, bottom), 0f, radius, segments);
        Corner(outline.Slice(3 * points, points), new Vector2(left, bottom), 90f, radius, segments);
        return true;
    }

    /// <summary>The outline cut into <see cref="PieceCount"/> pieces: the middle rectangle, then each side's band and rims.</summary>
    public static void Cut(ReadOnlySpan<Vector2> outline, int segments, Span<Piece> pieces)
    {
        var points = segments + 1;
        var middle = segments / 2;
        var n = 0;
        pieces[n++] = new Piece(outline[middle], outline[points + middle], outline[2 * points + middle], outline[3 * points + middle]);
        for (var corner = 0; corner < 4; corner++)
        {
            var here = outline.Slice(corner * points, points);
            var next = outline.Slice((corner + 1) % 4 * points, points);
            // The band along a side, from this corner's middle point to the next one's.
            pieces[n++] = new Piece(here[middle], here[segments], next[0], next[middle]);
            Fan(pieces, ref n, here[middle], here[(middle + 1)..]);
            Fan(pieces, ref n, next[middle], next[..middle]);
        }
    }

    /// <summary>Wedges from <paramref name="apex"/> to each step of <paramref name="rim"/>, two to a piece.</summary>
    private static void Fan(Span<Piece> pieces, ref int n, Vector2 apex, ReadOnlySpan<Vector2> rim)
    {
        for (var i = 0; i + 1 < rim.Length; i += 2)
            pieces[n++] = new Piece(apex, rim[i], rim[i + 1], i + 2 < rim.Length ? rim[i + 2] : rim[i + 1]);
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
