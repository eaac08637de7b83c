using Nitroflip.Desktop.Rendering;
using Xunit;

namespace Nitroflip.Engine.Tests.Rendering;

public class ShelfPackerTests
{
    private readonly record struct Placed(int x, int y, int w, int h);

    /// <summary>
    /// Labels coming and going as a ride's do (a clock every second, a banner growing frame by
    /// frame, a wide help line): every place handed out lies inside the area and clear of every
    /// other still held.
    /// </summary>
    [Fact]
    public void Places_stay_inside_and_apart_while_labels_come_and_go()
    {
        var packer = new ShelfPacker(1024, 256);
        var random = new Random(7);
        var held = new List<Placed>();
        var refused = 0;
        for (var step = 0; step < 3000; step++)
        {
            if (held.Count > 0 && random.Next(3) == 0)
            {
                var gone = held[random.Next(held.Count)];
                packer.Free(gone.x, gone.y);
                held.Remove(gone);
                continue;
            }
            var (w, h) = random.Next(4) switch
            {
                0 => (80 + random.Next(10), 43),
                1 => (190 + random.Next(160), 44 + random.Next(30)),
                2 => (700 + random.Next(20), 21),
                _ => (30 + random.Next(90), 23),
            };
            if (!packer.TryPlace(w, h, out var x, out var y))
            {
                refused++;
                continue;
            }
            var placed = new Placed(x, y, w, h);
            Assert.True(x >= 0 && y >= 0 && x + w <= 1024 && y + h <= 256, $"{placed} outside");
            Assert.DoesNotContain(held, other => x < other.x + other.w && other.x < x + w && y < other.y + other.h && other.y < y + h);
            held.Add(placed);
        }
        Assert.InRange(refused, 1, 2000);
    }

    [Fact]
    public void Room_given_back_is_taken_again_whatever_the_heights()
    {
        var packer = new ShelfPacker(100, 100);
        var places = new List<(int x, int y)>();
        while (packer.TryPlace(50, 20, out var x, out var y)) places.Add((x, y));
        Assert.Equal(10, places.Count);
        Assert.False(packer.TryPlace(10, 10, out _, out _));

        foreach (var (x, y) in places) packer.Free(x, y);
        // The top shelf takes the new height; the emptied lower ones hold shorter rectangles.
        Assert.True(packer.TryPlace(100, 20, out _, out _));
        Assert.True(packer.TryPlace(100, 15, out _, out var shorter));
        Assert.True(shorter < 80);
        Assert.False(packer.TryPlace(101, 1, out _, out _));
        Assert.False(packer.TryPlace(1, 101, out _, out _));
    }
}
