using Nitroflip.Desktop.Rendering;
using Raylib_cs;
using Xunit;

namespace Nitroflip.Engine.Tests.Rendering;

public class UiDrawOrderTests
{
    private const int Shape = 0, Label = 1;

    /// <summary>
    /// Six buttons as the ride's HUD lays them out (a disc, its icon, its caption below), then a
    /// panel with a label on it and a shape over that label: the buttons' draws fall into one run
    /// of shapes and one of labels, and only the shape over a label needs a run of its own.
    /// </summary>
    [Fact]
    public void A_hud_of_buttons_takes_a_run_of_shapes_and_a_run_of_labels()
    {
        var draws = new List<(int state, Rectangle box)>();
        for (var b = 0; b < 6; b++)
        {
            var x = 50f + b * 180f;
            draws.Add((Shape, new Rectangle(x, 520f, 140f, 140f)));
            draws.Add((Shape, new Rectangle(x + 40f, 560f, 60f, 60f)));
            draws.Add((Label, new Rectangle(x + 20f, 650f, 100f, 23f)));
        }
        draws.Add((Shape, new Rectangle(400f, 20f, 480f, 60f)));
        draws.Add((Label, new Rectangle(420f, 30f, 200f, 40f)));
        draws.Add((Shape, new Rectangle(600f, 30f, 40f, 40f)));

        var order = Arranged(draws);

        Assert.Equal([Shape, Label, Shape], Runs(order.Select(i => draws[i].state)));
        KeepsEveryOverlapInOrder(draws, order);
    }

    /// <summary>Draws of three states scattered at random: whatever moves, no draw passes one it overlaps.</summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 200)]
    [InlineData(3, 500)]
    public void No_draw_passes_an_earlier_one_it_overlaps(int seed, int count)
    {
        var random = new Random(seed);
        var draws = Enumerable.Range(0, count)
            .Select(_ => (state: random.Next(3), box: new Rectangle(random.Next(1200), random.Next(700), 10 + random.Next(150), 10 + random.Next(80))))
            .ToList();

        var order = Arranged(draws);

        Assert.Equal(Enumerable.Range(0, count), order.Order());
        KeepsEveryOverlapInOrder(draws, order);
        Assert.True(Runs(order.Select(i => draws[i].state)).Count < count / 2, "the draws were hardly grouped");
    }

    private static List<int> Arranged(List<(int state, Rectangle box)> draws)
    {
        var drawOrder = new UiDrawOrder();
        for (var i = 0; i < draws.Count; i++) drawOrder.Add(i, draws[i].state, draws[i].box);
        drawOrder.Arrange();
        return Enumerable.Range(0, drawOrder.count).Select(p => drawOrder[p]).ToList();
    }

    /// <summary>Boxes that touch or come within the margin count as overlapping, as pixels at a shared edge may be both's.</summary>
    private static void KeepsEveryOverlapInOrder(List<(int state, Rectangle box)> draws, List<int> order)
    {
        var position = new int[draws.Count];
        for (var p = 0; p < order.Count; p++) position[order[p]] = p;
        for (var i = 0; i < draws.Count; i++)
            for (var j = i + 1; j < draws.Count; j++)
            {
                var (a, b) = (draws[i].box, draws[j].box);
                var touch = a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;
                if (touch) Assert.True(position[i] < position[j], $"draw {j} went before draw {i}, which it overlaps");
            }
    }

    private static List<int> Runs(IEnumerable<int> states)
    {
        var runs = new List<int>();
        foreach (var state in states)
            if (runs.Count == 0 || runs[^1] != state) runs.Add(state);
        return runs;
    }
}
