using System.Diagnostics;
using System.Globalization;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Tests.Shared;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>
/// Feeds damaged variants of one good file through a real reader, one case per seed, each in a
/// fresh folder. A case fails when its check throws or does not return in time (only a hang guard).
/// NITROFLIP_FUZZ_SEED=n replays one case; NITROFLIP_FUZZ_CASES=n runs more or fewer.
/// </summary>
internal static class FuzzRun
{
    public const int DefaultCases = 300;

    private static readonly TimeSpan hangGuard = TimeSpan.FromSeconds(20);

    public static void Run(string name, int baseSeed, byte[] sample, int cap, Action<DamagedFile, string> check, ITestOutputHelper output)
    {
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        var ran = 0;
        foreach (var seed in Seeds(baseSeed))
        {
            var damaged = Damage.Make(sample, seed, cap);
            if (damaged.special is not (SpecialFileKind.None or SpecialFileKind.Sparse) && !NonRegularFiles.supported) continue;
            ran++;
            var folder = Directory.CreateTempSubdirectory("nitroflip-fuzz-").FullName;
            try
            {
                Log.Lines.Clear();
                var run = Task.Run(() => check(damaged, folder));
                if (!run.Wait(hangGuard)) failures.Add($"{damaged}: still running after {hangGuard.TotalSeconds} s");
                else if (run.Exception?.InnerException is { } e) failures.Add($"{damaged}: {e.GetType().Name}: {FirstLine(e.Message)}");
            }
            catch (AggregateException e)
            {
                failures.Add($"{damaged}: {e.InnerException?.GetType().Name}: {FirstLine(e.InnerException?.Message ?? "")}");
            }
            finally
            {
                TryDelete(folder);
            }
        }
        output.WriteLine($"{name}: {ran} cases in {clock.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture)} s");
        Assert.True(failures.Count == 0,
            $"{failures.Count} of {ran} damaged {name} failed; replay one with NITROFLIP_FUZZ_SEED=<seed>:\n" + string.Join("\n", failures.Take(20)));
    }

    /// <summary>A refusal a player can read: one short line of printable text.</summary>
    public static void AssertReadable(string message, int longest)
    {
        Assert.InRange(message.Length, 1, longest);
        Assert.DoesNotContain(message, char.IsControl);
    }

    private static IEnumerable<int> Seeds(int baseSeed)
    {
        if (int.TryParse(Environment.GetEnvironmentVariable("NITROFLIP_FUZZ_SEED"), out var one)) return one >= baseSeed && one < baseSeed + 1_000_000 ? [one] : [];
        var count = int.TryParse(Environment.GetEnvironmentVariable("NITROFLIP_FUZZ_CASES"), out var n) ? n : DefaultCases;
        return Enumerable.Range(baseSeed, count);
    }

    private static string FirstLine(string message)
    {
        var line = message.Split('\n')[0];
        return line.Length > 300 ? line[..300] + "…" : line;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A case that hung may still hold its folder; the temporary folder is cleaned by the system.
        }
    }
}
