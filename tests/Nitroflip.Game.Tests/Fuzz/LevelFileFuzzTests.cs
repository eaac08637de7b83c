using Nitroflip.Engine.Files;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Levels;
using Nitroflip.Game.State;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>
/// Damaged level files: each loads, or is refused with short, printable problems naming the file;
/// one that loads is built and played a few frames without an error.
/// </summary>
public sealed class LevelFileFuzzTests(ITestOutputHelper output)
{
    private const int LongestMessage = 600;
    private const string FileName = "level01.level";

    [Fact]
    public void Damaged_level_files_load_and_build_or_are_refused_naming_the_file()
    {
        var sample = File.ReadAllBytes(LevelLibrary.PathOf(1, 1));
        var built = 0;
        FuzzRun.Run("level files", 7_000_000, sample, BoundedFile.ContentFileLimit, (damaged, folder) =>
        {
            var path = Path.Combine(folder, FileName);
            damaged.WriteTo(path);
            var loaded = LevelLoader.Load(path, PieceKit.Standard);
            if (!loaded.ok)
            {
                Assert.NotEmpty(loaded.problems);
                Assert.StartsWith(FileName, loaded.message, StringComparison.Ordinal);
                FuzzRun.AssertReadable(loaded.message, LongestMessage);
                return;
            }
            BuildAndPlay(loaded.level!);
            built++;
        }, output);
        output.WriteLine($"{built} of them loaded and were built");
    }

    private static void BuildAndPlay(LevelDefinition level)
    {
        try
        {
            // Errors in game code are thrown here, so a damaged level that breaks a piece fails its case.
            using var host = new HeadlessHost(c => c.Add("Level", () => LevelBuilder.Build(level, 1).Group.SetActive(true)));
            host.Load("Level").Frames(3);
        }
        finally
        {
            ProcessState.Reset();
        }
    }
}
