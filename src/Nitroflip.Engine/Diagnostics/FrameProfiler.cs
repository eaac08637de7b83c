using System.Diagnostics;
using System.Reflection;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Diagnostics;

/// <summary>
/// Sums the wall time of each <see cref="FramePhase"/> and of each engine system's share of it.
/// Off by default; when off each timing point costs one flag check, and when on it only reads the
/// clock and adds into arrays made up front.
/// </summary>
public static class FrameProfiler
{
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private static readonly string[] phaseNames = Enum.GetNames<FramePhase>();
    private static readonly long[] phaseTicks = new long[PhaseCount];

    public static bool enabled;

    /// <summary>The clock now when profiling, else 0 without reading it.</summary>
    internal static long Start() => enabled ? Stopwatch.GetTimestamp() : 0;

    internal static void Stop(FramePhase phase, long started)
    {
        if (enabled) phaseTicks[(int)phase] += Stopwatch.GetTimestamp() - started;
    }

    internal static void Stop(EngineSystem system, FramePhase phase, long started)
    {
        if (enabled) system.profiledTicks[(int)phase] += Stopwatch.GetTimestamp() - started;
    }

    /// <summary>Forgets the time summed so far, for the phases and every scheduled system.</summary>
    public static void Clear()
    {
        Array.Clear(phaseTicks);
        foreach (var system in Runtime.Systems) Array.Clear(system.profiledTicks);
    }

    /// <summary>Milliseconds summed per phase, in frame order.</summary>
    public static IReadOnlyDictionary<string, double> PhaseMilliseconds()
    {
        var result = new Dictionary<string, double>(PhaseCount);
        for (var i = 0; i < PhaseCount; i++) result[phaseNames[i]] = Milliseconds(phaseTicks[i]);
        return result;
    }

    /// <summary>Milliseconds per scheduled system (by type name), for each phase whose work the system does.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, double>> SystemMilliseconds()
    {
        var result = new Dictionary<string, IReadOnlyDictionary<string, double>>();
        foreach (var system in Runtime.Systems)
        {
            var phases = new Dictionary<string, double>();
            for (var i = 0; i < PhaseCount; i++)
                if (DoesWorkIn(system, phaseNames[i])) phases[phaseNames[i]] = Milliseconds(system.profiledTicks[i]);
            result[system.GetType().Name] = phases;
        }
        return result;
    }

    // A phase the system leaves to the base class would only show the cost of timing an empty call.
    private static bool DoesWorkIn(EngineSystem system, string phaseName)
    {
        var method = system.GetType().GetMethod(phaseName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return method is not null && method.DeclaringType != typeof(EngineSystem);
    }

    private static double Milliseconds(long ticks) => Math.Round(ticks * 1000.0 / Stopwatch.Frequency, 3);
}
