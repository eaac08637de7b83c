using System.Diagnostics;
using System.Globalization;

namespace Nitroflip.Desktop;

/// <summary>
/// Measures the window's frames for a benchmark run: frame times after a warm-up, managed bytes
/// allocated in that span by every thread, the highest resident memory in it, and the time from
/// process start to the first drawn frame.
/// </summary>
internal sealed class FrameFigures(int measuredFrames, int warmUpFrames = 60)
{
    private readonly double[] frameMilliseconds = new double[measuredFrames];
    private readonly Stopwatch clock = new();
    private readonly ResidentMemory resident = new();
    private int frame;
    private long allocatedAtStart;
    private long allocatedAtEnd;
    private TimeSpan processorAtStart;
    private TimeSpan processorAtEnd;

    public double? firstFrameMilliseconds { get; private set; }

    public bool done => frame > warmUpFrames + measuredFrames;

    /// <summary>Called once after each frame has been shown; the span between two calls is one frame.</summary>
    public void FrameShown()
    {
        firstFrameMilliseconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var measured = frame - warmUpFrames;
        if (measured == 0)
        {
            // The process handle is made before the count starts, so the figure holds none of the bench's own bytes.
            processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
        }
        if (measured > 0 && measured <= measuredFrames)
        {
            frameMilliseconds[measured - 1] = clock.Elapsed.TotalMilliseconds;
            resident.Sample();
            if (measured == measuredFrames)
            {
                allocatedAtEnd = GC.GetTotalAllocatedBytes(precise: true);
                processorAtEnd = Process.GetCurrentProcess().TotalProcessorTime;
            }
        }
        clock.Restart();
        frame++;
    }

    public string Table(string scene, int width, int height)
    {
        // Read first: sorting the frame times compiles the sort, and the compiler's pages would count.
        var peak = PeakResidentMegabytes();
        var sorted = (double[])frameMilliseconds.Clone();
        Array.Sort(sorted);
        var perFrame = (allocatedAtEnd - allocatedAtStart) / (double)measuredFrames;
        var inv = CultureInfo.InvariantCulture;
        return string.Join('\n',
            $"window figures: scene {scene}, {width}x{height}, {measuredFrames} frames after {warmUpFrames} warm-up, uncapped",
            "| figure | value |",
            "|---|---|",
            string.Format(inv, "| frame time, median | {0:0.00} ms |", Percentile(sorted, 0.5)),
            string.Format(inv, "| frame time, 95th percentile | {0:0.00} ms |", Percentile(sorted, 0.95)),
            string.Format(inv, "| processor time per frame, all threads | {0:0.00} ms |", (processorAtEnd - processorAtStart).TotalMilliseconds / measuredFrames),
            string.Format(inv, "| managed bytes allocated per frame, all threads | {0:0.0} |", perFrame),
            string.Format(inv, "| process start to first drawn frame | {0:0} ms |", firstFrameMilliseconds ?? 0),
            string.Format(inv, "| peak resident memory | {0:0.0} MB |", peak),
            string.Format(inv, "| resident memory, highest over the timed frames | {0:0.0} MB |", resident.highestBytes / 1048576.0));
    }

    /// <summary>The process's high-water mark of resident memory (Linux: VmHWM), 0 where it cannot be read.</summary>
    private static double PeakResidentMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return 0;
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
