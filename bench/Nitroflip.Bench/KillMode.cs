using System.Diagnostics;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Bench;

/// <summary>
/// <c>--kill [rounds]</c>: kills a preference writer a thousand times (or as asked) at random moments
/// and prints how many files were torn. CI runs the short form among the tests.
/// </summary>
internal static class KillMode
{
    public const string Flag = "--kill";
    private const int DefaultRounds = 1000;

    public static int Run(string[] args)
    {
        var rounds = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : DefaultRounds;
        Log.EchoDebug = false;
        var folder = Directory.CreateTempSubdirectory("nitroflip-kill-").FullName;
        try
        {
            var seed = Environment.TickCount;
            var clock = Stopwatch.StartNew();
            var outcome = new KillRounds(Path.Combine(folder, "prefs.json"), seed).Run(rounds, round =>
            {
                if ((round + 1) % 100 == 0) Console.WriteLine($"  {round + 1} kills, {clock.Elapsed.TotalSeconds:0} s");
            });
            Console.WriteLine($"kill rounds: {outcome.rounds}, killed inside a save: {outcome.killedInsideASave}, saves: {outcome.saves}, " +
                              $"torn files: {outcome.tornFiles}, faults: {outcome.faults.Count} (seed {seed}, {clock.Elapsed.TotalSeconds:0} s)");
            foreach (var fault in outcome.faults.Take(20)) Console.WriteLine("  " + fault);
            return outcome.faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
