namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The glyphs rasterised into one size's atlas. Small sizes take every glyph the game's texts
/// use at once; a large size takes only the glyphs its labels have asked for, since its full
/// atlas would be 2048² pixels for the three digits of a countdown.
/// </summary>
internal sealed class AtlasGlyphs
{
    /// <summary>The largest size whose atlas holds every glyph (about a megabyte at this size).</summary>
    public const int LargestFullSize = 64;

    private static readonly HashSet<int> everyGlyph = BuildEveryGlyph();
    private readonly HashSet<int>? chosen;

    private AtlasGlyphs(HashSet<int>? chosen) => this.chosen = chosen;

    /// <summary>The codepoints to rasterise, sorted.</summary>
    public int[] codepoints => [.. (chosen ?? everyGlyph).Order()];

    /// <summary>
    /// What a large size starts with besides its first label: the game's big texts are numbers and
    /// capitals ("3", "FINISH!", "CHECKPOINT!"), so one shown mid-ride finds its glyphs ready
    /// instead of rebuilding the atlas in the middle of a ride.
    /// </summary>
    public const string HeadlineGlyphs = " 0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ!?:+-.,%x×";

    /// <summary>The glyphs for a first label of <paramref name="text"/> at <paramref name="pixelSize"/>.</summary>
    public static AtlasGlyphs For(int pixelSize, string text) =>
        pixelSize <= LargestFullSize ? new AtlasGlyphs(null) : new AtlasGlyphs([]).With(HeadlineGlyphs).With(text);

    /// <summary>Whether every glyph of <paramref name="text"/> the typeface has is rasterised already.</summary>
    public bool Covers(string text)
    {
        if (chosen is null) return true;
        foreach (var rune in text.EnumerateRunes())
            if (everyGlyph.Contains(rune.Value) && !chosen.Contains(rune.Value)) return false;
        return true;
    }

    /// <summary>These glyphs and those of <paramref name="text"/> (characters the typeface lacks stay out).</summary>
    public AtlasGlyphs With(string text)
    {
        if (chosen is null) return this;
        var more = new HashSet<int>(chosen);
        foreach (var rune in text.EnumerateRunes())
            if (everyGlyph.Contains(rune.Value)) more.Add(rune.Value);
        return new AtlasGlyphs(more);
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks texts use (dashes, quotes, ellipsis, arrows, ≤ ≥ ×).</summary>
    private static HashSet<int> BuildEveryGlyph()
    {
        var points = new HashSet<int>();
        for (var c = 32; c <= 126; c++) points.Add(c);
        for (var c = 160; c <= 255; c++) points.Add(c);
        points.UnionWith([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2264, 0x2265]);
        return points;
    }
}
