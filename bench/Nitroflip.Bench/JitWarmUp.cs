using System.Diagnostics;

namespace Nitroflip.Bench;

/// <summary>
/// Runs a measurement and throws its figures away until the JIT has settled on optimised code, so
/// the figures kept are those of a long session of play. A run of a fraction of a second is over
/// before the JIT has finished optimising what it runs.
/// </summary>
internal static class JitWarmUp
{
    private static readonly TimeSpan settle = TimeSpan.FromSeconds(1.5);

    public static void Repeat(Action run)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < settle) run();
    }
}
