using System.Diagnostics;
using Nitroflip.Engine.Hosting;

namespace Nitroflip.Bench;

/// <summary>Times and weighs the frames of a headless host once the scene has settled.</summary>
public static class FrameMeter
{
    private const int Batches = 9;

    // Long enough for the JIT to finish promoting the frame loop to optimised code.
    private static readonly TimeSpan warmUp = TimeSpan.FromMilliseconds(400);

    /// <summary>Median microseconds per frame over several batches, so one stall does not move the figure.</summary>
    public static double MicrosecondsPerFrame(HeadlessHost host, int framesPerBatch)
    {
        WarmUp(host);
        var batches = new double[Batches];
        for (var b = 0; b < Batches; b++)
        {
            var clock = Stopwatch.StartNew();
            host.Frames(framesPerBatch);
            batches[b] = clock.Elapsed.TotalMicroseconds / framesPerBatch;
        }
        Array.Sort(batches);
        return batches[Batches / 2];
    }

    private static void WarmUp(HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < warmUp) host.Frames(100);
    }

    /// <summary>Managed bytes allocated per frame on this thread, after warm-up.</summary>
    public static double BytesPerFrame(HeadlessHost host, int frames)
    {
        WarmUp(host);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
