/*
 * Checks that ProfileMath.RoundCorners swaps the inner corners of a ground line for short curves,
 * keeping both end points and a strictly rising x.
 */
using System.Numerics;
using Nitroflip.Game.Levels;

namespace Nitroflip.Game.Tests.Levels;

public class ProfileMathTests
{
    /// <summary>
    /// The middle segment is about 2.83 long, so a cut of 5 cannot fit on it from either side.
    /// </summary>
    [Fact]
    public void Rounded_corners_keep_the_ends_and_leave_no_repeated_point_where_two_curves_meet()
    {
        // Short middle segment: both corners' curves reach its midpoint and would share it.
        Vector2[] corners = [new(0f, 0f), new(10f, 0f), new(12f, 2f), new(22f, 2f)];
        var rounded = ProfileMath.RoundCorners(corners, cut: 5f, pointsPerCorner: 6);

        Assert.Equal(corners[0], rounded[0]);
        Assert.Equal(corners[^1], rounded[^1]);
        for (var i = 1; i < rounded.Length; i++)
        {
            Assert.True(Vector2.Distance(rounded[i - 1], rounded[i]) > 0.005f, $"points {i - 1} and {i} coincide");
            Assert.True(rounded[i].X > rounded[i - 1].X, "the line runs left to right");
        }
    }

    [Fact]
    public void A_corner_is_replaced_by_a_curve_between_points_on_its_two_sides()
    {
        var rounded = ProfileMath.RoundCorners([new(0f, 0f), new(10f, 0f), new(20f, 10f)], cut: 2f, pointsPerCorner: 5);
        Assert.Equal(new Vector2(8f, 0f), rounded[1]);
        // The second side climbs at 45 degrees, so a cut of 2 along it moves x by 2 / √2, to about
        // 11.41.
        Assert.Equal(10f + 2f / MathF.Sqrt(2f), rounded[^2].X, 3);
        Assert.DoesNotContain(new Vector2(10f, 0f), rounded);
    }
}
