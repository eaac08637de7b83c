using Nitroflip.Desktop.Rendering;

namespace Nitroflip.Engine.Tests.Rendering;

public class AtlasGlyphsTests
{
    [Fact]
    public void A_small_size_rasterises_every_glyph_at_once()
    {
        var glyphs = AtlasGlyphs.For(AtlasGlyphs.LargestFullSize, "3");
        Assert.Equal(95 + 96 + 16, glyphs.codepoints.Length);
        Assert.True(glyphs.Covers("GO! €…"));
    }

    [Fact]
    public void A_large_size_grows_with_the_glyphs_its_labels_ask_for_and_skips_those_the_typeface_lacks()
    {
        var glyphs = AtlasGlyphs.For(AtlasGlyphs.LargestFullSize + 1, "33");
        Assert.Equal([' ', '3'], glyphs.codepoints);
        Assert.True(glyphs.Covers("3 3"));
        Assert.False(glyphs.Covers("2"));

        var grown = glyphs.With("2\n€😀");
        Assert.Equal([' ', '2', '3', 0x20AC], grown.codepoints);
        Assert.True(grown.Covers("32\n€😀"));
        Assert.Equal([' ', '3'], glyphs.codepoints);
    }
}
