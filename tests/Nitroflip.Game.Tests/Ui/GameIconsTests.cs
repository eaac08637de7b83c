/*
 * Checks the icons as data, without drawing them: names are unique, no icon is empty, and shapes
 * stay between -1 and 1 on both axes with 0.05 of tolerance. Extent turns a shape into its
 * bounding box, and the test compares the box's corners with those limits.
 */
using System.Numerics;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Tests.Ui;

public class GameIconsTests
{
    [Fact]
    public void Every_icon_is_named_once_and_stays_inside_its_square()
    {
        Assert.Equal(GameIcons.all.Count, GameIcons.all.Select(i => i.name).Distinct().Count());
        foreach (var icon in GameIcons.all)
        {
            Assert.NotEmpty(icon.shapes);
            foreach (var shape in icon.shapes)
                foreach (var (low, high) in Extent(shape))
                    Assert.True(low.X >= -1.05f && low.Y >= -1.05f && high.X <= 1.05f && high.Y <= 1.05f,
                        $"{icon.name}: a {shape.kind} reaches {low}..{high}, outside the icon square");
        }
    }

    private static IEnumerable<(Vector2 low, Vector2 high)> Extent(IconShape s)
    {
        // A line's size is its full thickness: from (0,0) to (1,0) with size 0.2 the box reaches x
        // = 1.1 and fails.
        var half = new Vector2(s.size * 0.5f);
        switch (s.kind)
        {
            case IconShapeKind.Triangle: yield return Bounds(s.a, s.b, s.c); break;
            case IconShapeKind.Quad: yield return Bounds(s.a, s.b, s.c, s.d); break;
            case IconShapeKind.Circle: yield return (s.a - new Vector2(s.size), s.a + new Vector2(s.size)); break;
            case IconShapeKind.Ring: yield return (s.a - new Vector2(s.extra), s.a + new Vector2(s.extra)); break;
            case IconShapeKind.Line: yield return (Vector2.Min(s.a, s.b) - half, Vector2.Max(s.a, s.b) + half); break;
            case IconShapeKind.RoundedRect: yield return (s.a, s.a + s.b); break;
        }
    }

    /// <summary>
    /// Minimum and maximum are taken per axis, so a corner need not be one of the points: (0,1) and
    /// (1,0) give (0,0) and (1,1).
    /// </summary>
    private static (Vector2, Vector2) Bounds(params Vector2[] points) =>
        (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
}
