using System.Numerics;
using Nitroflip.Desktop.Rendering;
using Raylib_cs;
using Xunit;

namespace Nitroflip.Engine.Tests.Rendering;

public class RoundedRectangleTests
{
    /// <summary>Round buttons, a wide banner, a thin pill, an odd number of segments and the icons' six.</summary>
    public static TheoryData<float, float, float, float, float, int> Shapes => new()
    {
        { 46.67f, 520f, 140f, 140f, 1f, 8 },
        { 400f, 638.7f, 640f, 97.8f, 0.82f, 8 },
        { 10.3f, 4.9f, 300f, 20f, 1f, 8 },
        { 0f, 0f, 73.3f, 73.3f, 0.65f, 7 },
        { 5.5f, 7.25f, 36f, 18f, 0.35f, 6 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_cut_covers_the_outline_once_without_gaps(float x, float y, float width, float height, float roundness, int segments)
    {
        var outline = new Vector2[RoundedRectangle.OutlinePoints(segments)];
        Assert.True(RoundedRectangle.Outline(new Rectangle(x, y, width, height), roundness, segments, outline));
        var pieces = new RoundedRectangle.Piece[RoundedRectangle.PieceCount(segments)];
        RoundedRectangle.Cut(outline, segments, pieces);
        // Each piece is drawn as raylib splits a quad.
        var triangles = pieces.SelectMany(p => new[] { (a: p.a, b: p.b, c: p.c), (a: p.a, b: p.c, c: p.d) }).ToArray();

        // Every corner is a point of the convex outline, so the pieces tile it exactly when their
        // areas add up to its area: an overlap adds to the sum, a gap takes from it.
        var covered = triangles.Sum(t => Math.Abs(Cross(t.b - t.a, t.c - t.a)) / 2.0);
        var whole = 0.0;
        for (var i = 0; i < outline.Length; i++) whole += Cross(outline[i], outline[(i + 1) % outline.Length]) / 2.0;
        Assert.Equal(Math.Abs(whole), covered, Math.Abs(whole) * 1e-4);
        Assert.All(pieces, p => Assert.True(outline.Contains(p.a) && outline.Contains(p.b) && outline.Contains(p.c) && outline.Contains(p.d)));
    }

    /// <summary>A round button's sides have no length, so its bands are triangles given as quads: those must not be culled.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_piece_is_drawn_facing_the_front(float x, float y, float width, float height, float roundness, int segments)
    {
        var outline = new Vector2[RoundedRectangle.OutlinePoints(segments)];
        RoundedRectangle.Outline(new Rectangle(x, y, width, height), roundness, segments, outline);
        var pieces = new RoundedRectangle.Piece[RoundedRectangle.PieceCount(segments)];
        RoundedRectangle.Cut(outline, segments, pieces);
        foreach (var piece in pieces)
        {
            var (a, b, c, d) = Shapes2D.FacingFront(piece.a, piece.b, piece.c, piece.d);
            // raylib culls the triangles that turn the other way on screen (Y down).
            Assert.True(Cross(b - a, c - a) <= 1e-3 && Cross(c - a, d - a) <= 1e-3, $"{piece} is culled");
        }
    }

    [Fact]
    public void No_rounding_radius_leaves_nothing_to_draw()
    {
        var outline = new Vector2[RoundedRectangle.OutlinePoints(8)];
        Assert.False(RoundedRectangle.Outline(new Rectangle(0f, 0f, 50f, 0f), 1f, 8, outline));
    }

    private static double Cross(Vector2 a, Vector2 b) => (double)a.X * b.Y - (double)a.Y * b.X;
}
