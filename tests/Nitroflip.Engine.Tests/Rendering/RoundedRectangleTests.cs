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
        var triangles = new RoundedRectangle.Triangle[RoundedRectangle.TriangleCount(segments)];
        RoundedRectangle.Cut(outline, segments, triangles);

        // Every corner is a point of the convex outline, so the pieces tile it exactly when their
        // areas add up to its area: an overlap adds to the sum, a gap takes from it.
        var pieces = triangles.Sum(t => Math.Abs(Cross(t.b - t.a, t.c - t.a)) / 2.0);
        var whole = 0.0;
        for (var i = 0; i < outline.Length; i++) whole += Cross(outline[i], outline[(i + 1) % outline.Length]) / 2.0;
        Assert.Equal(Math.Abs(whole), pieces, Math.Abs(whole) * 1e-4);
        Assert.All(triangles, t => Assert.Contains(t.a, outline));
    }

    [Fact]
    public void No_rounding_radius_leaves_nothing_to_draw()
    {
        var outline = new Vector2[RoundedRectangle.OutlinePoints(8)];
        Assert.False(RoundedRectangle.Outline(new Rectangle(0f, 0f, 50f, 0f), 1f, 8, outline));
    }

    private static double Cross(Vector2 a, Vector2 b) => (double)a.X * b.Y - (double)a.Y * b.X;
}
