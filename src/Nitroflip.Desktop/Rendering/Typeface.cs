using Nitroflip.Engine.Diagnostics;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The game's typeface, built into the executable, rasterised at each pixel size the UI asks
/// for so every label is drawn 1:1 and stays sharp at any window size. Should the built-in font
/// be unreadable, raylib's own pixel font stands in.
/// </summary>
internal sealed class Typeface : IDisposable
{
    private const string ResourceName = "Nitroflip.Fonts.Inter-SemiBold.ttf";

    /// <summary>Rasterised sizes kept at once; a window resize brings new ones.</summary>
    private const int KeptSizes = 16;

    private readonly byte[]? fontFile = ReadFontFile();
    private readonly Dictionary<int, Rasterised> sizes = new();
    private long uses;

    private sealed class Rasterised(Font font, AtlasGlyphs glyphs)
    {
        public readonly Font font = font;
        public readonly AtlasGlyphs glyphs = glyphs;
        public long lastUsed;
    }

    public bool isBuiltInFallback => fontFile is null;

    /// <summary>The face rasterised for lines <paramref name="pixelSize"/> pixels high, with every glyph of <paramref name="text"/>.</summary>
    public Font At(int pixelSize, string text)
    {
        if (fontFile is null) return Raylib.GetFontDefault();
        uses++;
        sizes.TryGetValue(pixelSize, out var known);
        if (known is null || !known.glyphs.Covers(text))
        {
            if (known is not null) Forget(pixelSize);
            else if (sizes.Count >= KeptSizes) ForgetLeastRecent();
            known = Rasterise(pixelSize, known?.glyphs.With(text) ?? AtlasGlyphs.For(pixelSize, text));
            sizes.Add(pixelSize, known);
        }
        known.lastUsed = uses;
        return known.font;
    }

    private Rasterised Rasterise(int pixelSize, AtlasGlyphs glyphs)
    {
        var font = GlyphAtlas.Rasterise(fontFile!, pixelSize, glyphs.codepoints);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new Rasterised(font, glyphs);
    }

    private void ForgetLeastRecent()
    {
        var oldest = 0;
        var oldestUse = long.MaxValue;
        foreach (var (size, entry) in sizes)
            if (entry.lastUsed < oldestUse)
            {
                oldest = size;
                oldestUse = entry.lastUsed;
            }
        Forget(oldest);
    }

    private void Forget(int pixelSize)
    {
        Raylib.UnloadFont(sizes[pixelSize].font);
        sizes.Remove(pixelSize);
    }

    private static byte[]? ReadFontFile()
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            Log.Warning("The built-in typeface is missing; texts use the pixel font");
            return null;
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Dispose()
    {
        foreach (var size in sizes.Values) Raylib.UnloadFont(size.font);
        sizes.Clear();
    }
}
