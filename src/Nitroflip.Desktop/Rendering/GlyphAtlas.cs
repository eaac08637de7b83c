using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The typeface rasterised at one size into a font whose atlas is packed here rather than by
/// raylib: raylib sizes its atlas from the glyphs' total area, which for a few glyphs of a large
/// size gives a picture shorter than one glyph, and then writes past the picture's end.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>Clear pixels around each glyph, as raylib's text drawing expects.</summary>
    public const int Padding = 4;

    /// <summary>Where each glyph picture goes in an atlas of the size given.</summary>
    public readonly record struct Layout(int width, int height, (int x, int y)[] places);

    public static unsafe Font Rasterise(byte[] file, int pixelSize, int[] codepoints)
    {
        var font = new Font { BaseSize = pixelSize, GlyphCount = codepoints.Length, GlyphPadding = Padding };
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, points, codepoints.Length, FontType.Default);
        var pictures = new (int width, int height)[codepoints.Length];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = (font.Glyphs[i].Image.Width, font.Glyphs[i].Image.Height);
        var layout = Pack(pictures);

        // Coverage only, read as white everywhere, so filtering at glyph edges blends no dark fringe.
        var atlas = new Image
        {
            Data = Raylib.MemAlloc((uint)(layout.width * layout.height)),
            Width = layout.width,
            Height = layout.height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        var pixels = new Span<byte>(atlas.Data, layout.width * layout.height);
        font.Recs = (Rectangle*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(Rectangle)));
        for (var i = 0; i < pictures.Length; i++)
        {
            var (x, y) = layout.places[i];
            var (width, height) = pictures[i];
            var picture = (byte*)font.Glyphs[i].Image.Data;
            for (var row = 0; row < height && picture is not null; row++)
                for (var column = 0; column < width; column++)
                    pixels[(y + row) * layout.width + x + column] = picture[row * width + column];
            font.Recs[i] = new Rectangle(x, y, width, height);
            // Drawing and measuring use only the atlas; the glyph's own picture goes now.
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        font.Texture = CoverageTexture.Load(atlas);
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>
    /// Rows of glyphs in their order, each with its padding, in a power-of-two width near the
    /// square of their area and as tall as the rows need.
    /// </summary>
    public static Layout Pack(IReadOnlyList<(int width, int height)> pictures)
    {
        var area = 0L;
        var widest = 1;
        foreach (var (w, h) in pictures)
        {
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            widest = Math.Max(widest, w + 2 * Padding);
        }
        var width = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        var places = new (int x, int y)[pictures.Count];
        int x = 0, y = 0, rowHeight = 0;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (w, h) = pictures[i];
            if (x + w + 2 * Padding > width) (x, y, rowHeight) = (0, y + rowHeight, 0);
            places[i] = (x + Padding, y + Padding);
            x += w + 2 * Padding;
            rowHeight = Math.Max(rowHeight, h + 2 * Padding);
        }
        return new Layout(width, Math.Max(1, y + rowHeight), places);
    }
}
