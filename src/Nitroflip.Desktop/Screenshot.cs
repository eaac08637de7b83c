using Raylib_cs;

namespace Nitroflip.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Writes the frame to <paramref name="path"/> and returns how many different colours it holds.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static unsafe int Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null) Directory.CreateDirectory(folder);
        // Quads still waiting in raylib's batch would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"cannot write the screenshot {full}");
            return DistinctColours(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A name for a screenshot taken by the player, by the time it was taken.</summary>
    public static string PlayerFileName(string folder) =>
        Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    private static unsafe int DistinctColours(Image image)
    {
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            var seen = new HashSet<uint>();
            var count = image.Width * image.Height;
            for (var i = 0; i < count; i++)
            {
                var c = pixels[i];
                seen.Add((uint)(c.R | c.G << 8 | c.B << 16));
            }
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
        }
    }
}
