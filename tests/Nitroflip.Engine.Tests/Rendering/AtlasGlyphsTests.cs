/*
 * Checks which glyphs a font atlas holds: the full set up to a size limit, and above it a headline
 * set that grows on request.
 */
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
    public void A_large_size_starts_with_the_headline_glyphs_grows_with_what_its_labels_ask_for_and_skips_what_the_typeface_lacks()
    {
        // One step over the limit is enough to change behaviour, and the repeated 3 must add no
        // second entry.
        var glyphs = AtlasGlyphs.For(AtlasGlyphs.LargestFullSize + 1, "33");
        var headline = AtlasGlyphs.HeadlineGlyphs.Select(c => (int)c).Order().ToArray();
        Assert.Equal(headline, glyphs.codepoints);
        Assert.True(glyphs.Covers("3, 2, 1... FINISH! CHECKPOINT! +150 x2"));
        Assert.False(glyphs.Covers("a"));

        var grown = glyphs.With("a\n€😀");
        // The newline and the emoji get no codepoint, yet Covers must still accept them, or labels
        // using them would keep asking for growth.
        Assert.Equal(headline.Append('a').Append(0x20AC).Order(), grown.codepoints);
        Assert.True(grown.Covers("3a\n€😀"));
        Assert.Equal(headline, glyphs.codepoints);
    }
}
