using System.Diagnostics;
using System.Globalization;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Levels;

namespace Nitroflip.Solver;

/// <summary>
/// Finds a par run for each level asked for and writes it beside the level file:
/// <c>solver [chapter [level]]</c> (all levels of both chapters when none is given). A level
/// whose existing par run still finishes is kept as it is unless <c>--again</c> is given.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var again = args.Contains("--again");
        var numbers = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
        var root = Path.Combine(FindRepository(), "content", "levels");
        Log.EchoDebug = false;
        using var ride = new GameplayRide();
        var total = Stopwatch.StartNew();
        var failures = 0;
        foreach (var (chapter, level) in Levels(numbers))
        {
            if (!File.Exists(LevelLibrary.PathOf(chapter, level, root))) continue;
            if (!SolveOne(ride, chapter, level, root, again)) failures++;
        }
        Console.WriteLine($"all: {total.Elapsed.TotalSeconds:0.0} s, {ride.simulatedSeconds:0} s of play simulated, {ride.simulatedSeconds / total.Elapsed.TotalSeconds:0}× real time");
        return failures == 0 ? 0 : 1;
    }

    private static bool SolveOne(GameplayRide ride, int chapter, int level, string root, bool again)
    {
        var parFile = LevelLibrary.ParRunOf(chapter, level, root);
        var clock = Stopwatch.StartNew();
        var simulatedBefore = ride.simulatedSeconds;
        var maxSeconds = MaxSeconds(chapter, level);
        Console.WriteLine($"chapter {chapter} level {level}:");
        ParScript? seed = null;
        if (!again && File.Exists(parFile))
        {
            var existing = InputScript.Load(parFile);
            // A run that no longer finishes is where the search starts again: it usually fails late, at what changed.
            seed = ParScript.FromText(File.ReadAllText(parFile));
            var kept = ride.Ride(chapter, level, existing, maxSeconds);
            if (kept.finished)
            {
                // The run is kept; its recorded time follows the level as it is now.
                File.WriteAllText(parFile, Header(chapter, level, parFile, kept) + Events(File.ReadAllText(parFile)));
                Console.WriteLine($"  the par run still finishes ({kept}); kept");
                return true;
            }
        }
        var search = new ParSearch(ride, chapter, level, Console.Out);
        var (script, outcome) = search.Solve(seed ?? Seed(chapter, level, maxSeconds), maxSeconds);
        var seconds = clock.Elapsed.TotalSeconds;
        var factor = (ride.simulatedSeconds - simulatedBefore) / seconds;
        if (!outcome.finished)
        {
            Console.WriteLine($"  no par run found after {search.rides} rides ({seconds:0.0} s): {outcome}; the furthest run:");
            Console.Write(script.ToText(null));
            return false;
        }
        File.WriteAllText(parFile, Header(chapter, level, parFile, outcome) + script.ToText(null));
        Console.WriteLine($"  par {outcome.finishSeconds:0.000} s after {search.rides} rides, {seconds:0.0} s, {factor:0}× real time; written to {parFile}");
        return true;
    }

    private static string Header(int chapter, int level, string parFile, RideOutcome outcome) => string.Concat(new[]
    {
        $"Par run of chapter {chapter}, level {level}, found by tools/Nitroflip.Solver.",
        $"par {outcome.finishSeconds.ToString("0.000", CultureInfo.InvariantCulture)} s",
        $"nitroflip --headless --scene {(chapter == 1 ? "GamePlay" : "Chapter2")} --level {level} --seconds {Math.Ceiling(outcome.endSeconds + 2)} --input {Path.GetFileName(parFile)}",
    }.Select(line => "# " + line + "\n"));

    /// <summary>A par run's input lines without its comment header.</summary>
    private static string Events(string text) =>
        string.Concat(text.Split('\n').Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l + "\n"));

    /// <summary>Where the search starts: full throttle, and in a level that opens with the bike-claim offer, the offer declined first.</summary>
    private static ParScript Seed(int chapter, int level, float maxSeconds)
    {
        var throttle = ParScript.FullThrottle(maxSeconds);
        var claim = LevelLibrary.Load(chapter, level).level?.First("level")?.Flag("claim") ?? false;
        return claim ? throttle.With(ParInput.Tap(DeclineOffer, 0.5f)) : throttle;
    }

    /// <summary>The claim offer's "no thanks" control.</summary>
    public const string DeclineOffer = "button:decline";

    /// <summary>Time enough to ride the level slowly: the opening, plus the course at 8 m/s.</summary>
    /// <summary>The bike waits through its level's opening (up to 11.5 s) before it rides.</summary>
    private const float LongestOpening = 12f;

    private static float MaxSeconds(int chapter, int level)
    {
        var loaded = LevelLibrary.Load(chapter, level);
        var length = loaded.level is { } l ? l.First("finish")!.Number("x") - l.First("start")!.Number("x") : 300f;
        return MathF.Min(300f, 15f + LongestOpening + length / 8f);
    }

    private static IEnumerable<(int chapter, int level)> Levels(int[] numbers) => numbers.Length switch
    {
        0 => from c in Enumerable.Range(1, LevelLibrary.Chapters) from n in Enumerable.Range(1, LevelLibrary.LevelsPerChapter) select (c, n),
        1 => Enumerable.Range(1, LevelLibrary.LevelsPerChapter).Select(n => (numbers[0], n)),
        _ => [(numbers[0], numbers[1])],
    };

    /// <summary>The repository holding the level sources, above the folder the tool runs from.</summary>
    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Nitroflip.sln"))) return dir.FullName;
        throw new InvalidOperationException("run the solver from inside the repository");
    }
}
