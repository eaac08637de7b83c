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

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly byte[]? fontFile = ReadFontFile();
    private readonly Dictionary<int, (Font font, long lastUsed)> sizes = new();
    private long uses;

    public bool isBuiltInFallback => fontFile is null;

    /// <summary>The face rasterised for lines <paramref name="pixelSize"/> pixels high.</summary>
    public unsafe Font At(int pixelSize)
    {
        if (fontFile is null) return Raylib.GetFontDefault();
        uses++;
        if (sizes.TryGetValue(pixelSize, out var known))
        {
            sizes[pixelSize] = (known.font, uses);
            return known.font;
        }
        if (sizes.Count >= KeptSizes) ForgetLeastRecent();
        Font font;
        fixed (byte* data = fontFile)
        fixed (int* points = Codepoints)
        fixed (byte* type = ".ttf\0"u8)
            font = Raylib.LoadFontFromMemory((sbyte*)type, data, fontFile.Length, pixelSize, points, Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        ForgetGlyphPictures(font);
        sizes.Add(pixelSize, (font, uses));
        return font;
    }

    /// <summary>
    /// raylib keeps a picture of every glyph beside the atlas; drawing and measuring use only the
    /// atlas, so the pictures go (raylib frees an emptied picture as nothing when the font goes).
    /// </summary>
    private static unsafe void ForgetGlyphPictures(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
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
        Raylib.UnloadFont(sizes[oldest].font);
        sizes.Remove(oldest);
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

    /// <summary>Printable ASCII, Latin-1 and the typographic marks texts use (dashes, quotes, ellipsis, arrows, ≤ ≥ ×).</summary>
    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        for (var c = 32; c <= 126; c++) points.Add(c);
        for (var c = 160; c <= 255; c++) points.Add(c);
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2264, 0x2265]);
        return points.ToArray();
    }

    public void Dispose()
    {
        foreach (var (font, _) in sizes.Values) Raylib.UnloadFont(font);
        sizes.Clear();
    }
}
