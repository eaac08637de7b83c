using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// A tiling grey picture of soft value noise, two octaves as the shader computes them (the second
/// three times finer), made once: a flat surface reads its noise from it in one lookup instead of
/// sixteen hashes per pixel.
/// </summary>
internal static class NoiseTexture
{
    private const int Size = 512;

    public static unsafe Texture2D Create()
    {
        var cells = SurfaceShaderSource.NoiseTileCells;
        var pixels = new byte[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var u = (x + 0.5f) / Size * cells;
                var v = (y + 0.5f) / Size * cells;
                var value = Noise(u, v, cells, 0) * 0.65f + Noise(u * 3f, v * 3f, cells * 3, 17) * 0.35f;
                pixels[y * Size + x] = (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
            }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Neighbouring texels differ by a few levels at most, so the nearest one looks the same as a blend of four and costs the rasteriser far less.
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Value noise with lattice values repeating every <paramref name="period"/> cells.</summary>
    private static float Noise(float u, float v, int period, int seed)
    {
        var i = (int)MathF.Floor(u);
        var j = (int)MathF.Floor(v);
        var fx = Smooth(u - i);
        var fy = Smooth(v - j);
        var a = Lattice(i, j, period, seed);
        var b = Lattice(i + 1, j, period, seed);
        var c = Lattice(i, j + 1, period, seed);
        var d = Lattice(i + 1, j + 1, period, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    private static float Smooth(float f) => f * f * (3f - 2f * f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Lattice(int i, int j, int period, int seed)
    {
        var h = (uint)(((i % period + period) % period) * 374761393 + ((j % period + period) % period) * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }
}
