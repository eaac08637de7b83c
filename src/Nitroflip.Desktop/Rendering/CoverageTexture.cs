using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// A picture of coverage alone (glyphs: one byte a pixel) as a texture the shaders read as white
/// with that coverage for alpha, which raylib's grey-and-alpha format holds in two bytes a pixel.
/// raylib reads a one-channel texture as grey, so its channels are rewired through raylib's own
/// loaded GL entry point; where raylib does not export it, the picture goes up as grey and alpha.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>Where raylib keeps glTexParameteri; it is filled in when the window's context is made.</summary>
    private static readonly nint entrySlot = GlEntryPoints.Slot("glTexParameteri");

    /// <summary>Uploads <paramref name="coverage"/> (one-channel) as a texture of white with its coverage as alpha; the picture stays the caller's.</summary>
    public static Raylib_cs.Texture2D Load(Image coverage)
    {
        if (!GlEntryPoints.Loaded(entrySlot)) return LoadAsGreyAndAlpha(coverage);
        var setParameter = *(delegate* unmanaged<int, int, int, void>*)entrySlot;
        var texture = Raylib.LoadTextureFromImage(coverage);
        Rlgl.EnableTexture(texture.Id);
        // Red, green and blue read one; alpha reads the coverage.
        for (var channel = 0; channel < 3; channel++) setParameter(Texture2D, SwizzleR + channel, One);
        setParameter(Texture2D, SwizzleR + 3, Red);
        Rlgl.DisableTexture();
        return texture;
    }

    private static Raylib_cs.Texture2D LoadAsGreyAndAlpha(Image coverage)
    {
        var count = coverage.Width * coverage.Height;
        var pair = new Image { Data = Raylib.MemAlloc((uint)(count * 2)), Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var from = new ReadOnlySpan<byte>(coverage.Data, count);
        var to = new Span<byte>(pair.Data, count * 2);
        for (var i = 0; i < count; i++)
        {
            to[i * 2] = 255;
            to[i * 2 + 1] = from[i];
        }
        var texture = Raylib.LoadTextureFromImage(pair);
        Raylib.UnloadImage(pair);
        return texture;
    }
}
