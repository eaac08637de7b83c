namespace Nitroflip.Tests.Shared;

/// <summary>Counts what the calling thread allocates over a stretch of play that can be run again.</summary>
internal static class SteadyAllocation
{
    /// <summary>
    /// The fewest bytes over up to three runs of <paramref name="window"/>. On a loaded machine the
    /// runtime's own one-off work can put a few hundred bytes in any one window; what the code
    /// itself allocates there (every frame, or every save) shows in each, so a window that counts
    /// bytes is run again.
    /// </summary>
    public static long BytesOf(Action window)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < 3 && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
