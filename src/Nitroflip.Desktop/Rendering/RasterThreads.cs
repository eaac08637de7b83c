using System.Globalization;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Whether the software rasteriser paints on more than one thread: it takes as many as the machine
/// has cores unless LP_NUM_THREADS says otherwise. With one thread a hand-over overlaps nothing and
/// only makes it walk the frame's bins once more.
/// </summary>
internal static class RasterThreads
{
    public static readonly bool Many = Count(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), Environment.ProcessorCount) > 1;

    internal static int Count(string? setting, int cores) =>
        int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var threads) ? threads : cores;
}
