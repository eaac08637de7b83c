/*
 * Finds the benchmarks by reflection, runs them one after another and prints each figure as soon
 * as it is known. A first argument that equals a mode flag hands the whole command line to that
 * mode; any other is a case-insensitive part of the names to run. Finished figures are kept by
 * name, which is how a later benchmark finds its baseline.
 */
using System.Globalization;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Bench;

/// <summary>Runs every benchmark in this assembly and prints one row per figure, with its ratio to its baseline.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == KillMode.Flag) return KillMode.Run(args);
        if (args.Length > 0 && args[0] == Monkey.MonkeyMode.Flag) return Monkey.MonkeyMode.Run(args);
        var filter = args.Length > 0 ? args[0] : null;
        // Activator needs a public parameterless constructor on each benchmark class.
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => filter is null || b.name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // A figure compared with a baseline runs after it.
        benchmarks = benchmarks.OrderBy(b => Depth(b, benchmarks)).ThenBy(b => b.name, StringComparer.Ordinal).ToList();
        Log.EchoDebug = false;
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        Console.WriteLine($"{"figure",-64} {"value",12} {"unit",-14} ratio");
        foreach (var b in benchmarks)
        {
            var value = b.Run();
            figures[b.name] = value;
            var ratio = b.baseline is { } baseline && figures.TryGetValue(baseline, out var against) && against > 0
                ? $"{Format(value / against)} × {baseline}"
                : "";
            Console.WriteLine($"{b.name,-64} {Format(value),12} {b.unit,-14} {ratio}");
        }
        return 0;
    }

    /// <summary>
    /// Counts the baseline links above a benchmark: with C based on B and B on A, they get 2, 1 and
    /// 0. A baseline left out by the filter ends the count, and the bound on depth ends a cycle.
    /// </summary>
    private static int Depth(IBenchmark benchmark, List<IBenchmark> all)
    {
        var depth = 0;
        for (var b = benchmark; b.baseline is { } name && depth < all.Count; depth++)
        {
            var next = all.Find(x => x.name == name);
            if (next is null) break;
            b = next;
        }
        return depth;
    }

    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
