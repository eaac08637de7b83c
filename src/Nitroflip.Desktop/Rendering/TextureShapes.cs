using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The rasteriser compiles a texture read apart for sides that are powers of two and sides that
/// are not, so a texture of each of the four shapes is drawn once for a kind of texture the UI
/// uses: labels and glyph atlases come in every shape.
/// </summary>
internal static class TextureShapes
{
    private static readonly (int width, int height)[] Shapes = [(2, 2), (2, 3), (3, 2), (3, 3)];

    /// <summary>Draws a white texture of each shape, in <paramref name="format"/> and <paramref name="filter"/> and made by <paramref name="load"/>, at the target's corner.</summary>
    public static void DrawEach(PixelFormat format, TextureFilter filter, Func<Image, Texture2D> load)
    {
        foreach (var (width, height) in Shapes)
        {
            var image = Raylib.GenImageColor(width, height, Color.White);
            Raylib.ImageFormat(ref image, format);
            var texture = load(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, filter);
            Raylib.DrawTexture(texture, 0, 0, Color.White);
            // Drawn before the texture goes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(texture);
        }
    }
}
