/*
 * Replays recorded inputs to catch changes that alter how a level rides. ShippedLevels yields one
 * test case per existing level, and the level's par file supplies both the inputs, parsed by
 * InputScript, and the expected time, read by RecordedPar. GameplayRide performs the ride, and its
 * outcome is compared with that time.
 */
using System.Globalization;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Levels;
using Nitroflip.Solver;

namespace Nitroflip.ParRuns.Tests;

/// <summary>Every shipped level's par run, ridden headless in its chapter scene: it must finish, uncrashed, in its recorded time.</summary>
public sealed class ParRunTests : IDisposable
{
    /// <summary>Play time allowed beyond the par: the level clock stands still through a set-piece opening.</summary>
    private const float OpeningAllowance = 30f;

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no two cases share a ride or its
    /// data folder.
    /// </summary>
    private readonly GameplayRide ride = new();

    public void Dispose() => ride.Dispose();

    public static TheoryData<int, int> ShippedLevels()
    {
        var levels = new TheoryData<int, int>();
        // Chapters and levels count from 1, and numbers without a level are passed over.
        for (var chapter = 1; chapter <= LevelLibrary.Chapters; chapter++)
            for (var level = 1; level <= LevelLibrary.LevelsPerChapter; level++)
                if (LevelLibrary.Exists(chapter, level)) levels.Add(chapter, level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_par_run_finishes_the_level_uncrashed_in_its_recorded_time(int chapter, int level)
    {
        var name = $"chapter {chapter} level {level}";
        var parFile = LevelLibrary.ParRunOf(chapter, level);
        Assert.True(File.Exists(parFile), $"{name} has no par run ({parFile})");
        var text = File.ReadAllText(parFile);
        var par = RecordedPar(text);
        Assert.True(par is not null, $"{name}: the par run does not say its par time");

        // A par of 23.45 s lets the ride run for 53.45 s before it ends as out of time.
        var outcome = ride.Ride(chapter, level, InputScript.Parse(text, parFile), par!.Value + OpeningAllowance);

        Assert.True(outcome.finished, $"{name}: the par run no longer finishes: {outcome}");
        // The finish may be off by one frame, 1/60 s, plus a little rounding: a par of 23.450
        // accepts about 23.433 to 23.467.
        Assert.True(MathF.Abs(outcome.finishSeconds - par.Value) <= GameplayRide.FrameSeconds + 1e-4f,
            $"{name}: the par run finishes in {outcome.finishSeconds:0.000} s, its par is {par.Value:0.000} s");
    }

    /// <summary>The "# par 23.450 s" line of a par run.</summary>
    private static float? RecordedPar(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The line must split into exactly these four words, and the number is read with a
            // decimal point whatever the machine's culture.
            if (words is ["#", "par", var seconds, "s"] && float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        }
        return null;
    }
}
