/*
 * Packs lists of glyph sizes into one atlas and checks the result as plain geometry. A glyph's
 * cell is its picture grown by the padding on all four sides; cells must stay inside the atlas,
 * must not overlap and must not leave too much of it empty.
 */
using Nitroflip.Desktop.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class GlyphAtlasTests
{
    public static TheoryData<(int width, int height)[]> Pictures() => new()
    {
        // One tall digit of a countdown: raylib's own estimate made this atlas shorter than the glyph.
        new[] { (80, 133) },
        new[] { (35, 133), (80, 100), (0, 0), (70, 140) },
        Enumerable.Range(0, 207).Select(i => (5 + i % 17, 10 + i % 23)).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_glyph_lies_inside_the_atlas_with_its_padding_clear_of_the_others((int width, int height)[] pictures)
    {
        var layout = GlyphAtlas.Pack(pictures);
        var p = GlyphAtlas.Padding;
        // The layout gives a picture's corner inside its padding, so stepping back by p finds the
        // cell's corner. An empty 0x0 glyph still owns a square of 2p by 2p.
        var cells = pictures.Select((size, i) => (x: layout.places[i].x - p, y: layout.places[i].y - p, w: size.width + 2 * p, h: size.height + 2 * p)).ToArray();
        Assert.All(cells, c => Assert.True(c.x >= 0 && c.y >= 0 && c.x + c.w <= layout.width && c.y + c.h <= layout.height, $"{c} outside {layout.width}x{layout.height}"));
        for (var i = 0; i < cells.Length; i++)
            for (var j = i + 1; j < cells.Length; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // The comparisons are strict, so cells that only share an edge pass.
                Assert.False(a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h, $"glyphs {i} and {j} overlap");
            }
        // The 200 spare rows leave room for small sets, where a ratio alone would be too harsh;
        // the long factors keep the products from overflowing.
        Assert.True(layout.width * (long)layout.height <= 4L * cells.Sum(c => (long)c.w * c.h) + layout.width * 200L, "the atlas wastes most of its area");
    }
}
