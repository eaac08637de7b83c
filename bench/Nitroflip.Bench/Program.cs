using System.Globalization;
using System.Reflection;

namespace Nitroflip.Bench;

/// <summary>Runs every benchmark in this assembly and prints one row per figure.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var filter = args.Length > 0 ? args[0] : null;
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => filter is null || b.name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(b => b.name, StringComparer.Ordinal)
            .ToList();
        Console.WriteLine($"{"figure",-60} {"value",14} unit");
        foreach (var b in benchmarks)
        {
            var value = b.Run();
            Console.WriteLine($"{b.name,-60} {value.ToString("0.###", CultureInfo.InvariantCulture),14} {b.unit}");
        }
        return 0;
    }
}
