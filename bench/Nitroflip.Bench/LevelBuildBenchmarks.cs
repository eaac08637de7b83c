using System.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Levels;

namespace Nitroflip.Bench;

/// <summary>Reading and checking one shipped level file (chapter 1, level 1), no building.</summary>
public sealed class LevelLoadBenchmark : IBenchmark
{
    public string name => "load and check a level file (chapter 1 level 1)";
    public string unit => "ms/file";

    public double Run()
    {
        var path = LevelLibrary.PathOf(1, 1);
        for (var i = 0; i < 20; i++) LevelLoader.Load(path, PieceKit.Standard);
        const int runs = 200;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++) LevelLoader.Load(path, PieceKit.Standard);
        return clock.Elapsed.TotalMilliseconds / runs;
    }
}

/// <summary>Chapter 1's 18 level groups loaded from their files and built, inactive, as a chapter scene sets them up.</summary>
public sealed class ChapterBuildBenchmark : IBenchmark
{
    private const int Loads = 7;

    public string name => "load and build a chapter's 18 level groups";
    public string unit => "ms/chapter";

    public double Run()
    {
        using var host = new HeadlessHost(c => c.Add("Chapter", () => ChapterLevels.Build(1))).Load("Chapter");
        var loads = new double[Loads];
        for (var i = 0; i < Loads; i++)
        {
            var clock = Stopwatch.StartNew();
            SceneManager.LoadScene("Chapter");
            host.Frame();
            loads[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(loads);
        return loads[Loads / 2];
    }
}

/// <summary>
/// A level group's first activation, when its ground, props and scenery are built and wake:
/// the median over chapter 1's 18 levels, each activated once in a scene that holds them all.
/// </summary>
public sealed class LevelActivationBenchmark : IBenchmark
{
    public string name => "activate a level group the first time (median of chapter 1)";
    public string unit => "ms/level";

    public double Run()
    {
        ChapterLevels? chapter = null;
        using var host = new HeadlessHost(c => c.Add("Chapter", () => chapter = ChapterLevels.Build(1))).Load("Chapter");
        host.Frame();
        var times = new double[chapter!.Count];
        for (var n = 1; n <= times.Length; n++)
        {
            var group = chapter.Level(n)!.Group;
            var clock = Stopwatch.StartNew();
            group.SetActive(true);
            host.Frame();
            times[n - 1] = clock.Elapsed.TotalMilliseconds;
            group.SetActive(false);
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
