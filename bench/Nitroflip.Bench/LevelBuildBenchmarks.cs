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

/// <summary>
/// A chapter's 18 level groups loaded from their files and built, inactive, as a chapter scene
/// sets them up (chapter 1's shipped files, repeated in order where a level is not written yet).
/// </summary>
public sealed class ChapterBuildBenchmark : IBenchmark
{
    private const int Loads = 7;

    public string name => "load and build a chapter's 18 level groups";
    public string unit => "ms/chapter";

    public double Run()
    {
        var root = Directory.CreateTempSubdirectory("nitroflip-bench-levels-").FullName;
        try
        {
            var shipped = Enumerable.Range(1, LevelLibrary.LevelsPerChapter).Where(n => LevelLibrary.Exists(1, n)).ToArray();
            Directory.CreateDirectory(Path.Combine(root, "chapter1"));
            for (var n = 1; n <= LevelLibrary.LevelsPerChapter; n++)
                File.Copy(LevelLibrary.PathOf(1, shipped[(n - 1) % shipped.Length]), LevelLibrary.PathOf(1, n, root));
            using var host = new HeadlessHost(c => c.Add("Chapter", () => ChapterLevels.Build(1, root: root))).Load("Chapter");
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
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
