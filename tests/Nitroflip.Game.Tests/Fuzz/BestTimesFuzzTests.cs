/*
 * Checks that a damaged best-times file neither throws nor gets lost. The test saves three times
 * through BestTimesFile to get a good sample, then FuzzRun calls the check once per seed with a
 * damaged variant and a fresh folder. Each check opens the file, compares what is on disk, saves
 * one more time and reopens. Warnings are read from the shared Log.Lines, which FuzzRun clears
 * before each case, so what is found there belongs to this case.
 */
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;
using Nitroflip.Game.Replays;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>
/// Damaged best-times files: the game reads them without a fault, keeps the file as it was
/// (untouched, or set aside whole with a warning), and the next best time is kept and read back.
/// </summary>
public sealed class BestTimesFuzzTests(ITestOutputHelper output)
{
    [Fact]
    public void Damaged_best_times_never_stop_the_game_nor_destroy_the_file_and_the_next_best_is_kept()
    {
        var sampleFolder = Directory.CreateTempSubdirectory("nitroflip-fuzz-best-").FullName;
        try
        {
            var samplePath = Path.Combine(sampleFolder, BestTimes.FileName);
            var sampleFile = BestTimesFile.Open(samplePath);
            sampleFile.Set("chapter1-level01 bike0", 23.46f);
            sampleFile.Set("chapter1-level07 bike2", 41.5f);
            sampleFile.Set("chapter2-level18 bike5", 99.25f);
            var sample = File.ReadAllBytes(samplePath);

            FuzzRun.Run("best-times files", 8_000_000, sample, BoundedFile.StateFileLimit, (damaged, folder) =>
            {
                var path = Path.Combine(folder, BestTimes.FileName);
                damaged.WriteTo(path);
                var times = BestTimesFile.Open(path);
                var warned = Log.Lines.Snapshot().Any(l => l.Level == LogLevel.Warning);
                var asides = Directory.EnumerateFileSystemEntries(folder, BestTimes.FileName + ".damaged-*").ToArray();
                if (damaged.bytes is { } bytes)
                {
                    // Without a warning the file must still hold the damaged bytes exactly; with
                    // one, some set-aside copy must.
                    if (!warned) Assert.Equal(bytes, File.ReadAllBytes(path));
                    else Assert.Contains(asides, aside => File.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes));
                }
                // Damage can turn 23.46 into another valid number, so only a finite, positive
                // value is demanded.
                if (times.Get("chapter1-level01 bike0") is { } kept) Assert.True(float.IsFinite(kept) && kept > 0f, $"read {kept}");

                times.Set("chapter1-level02 bike1", 12.5f);
                // With a folder or a link to one in the way, Set only has to return without
                // throwing.
                if (damaged.special is SpecialFileKind.Folder or SpecialFileKind.LinkToFolder) return;
                Log.Lines.Clear();
                Assert.Equal(12.5f, BestTimesFile.Open(path).Get("chapter1-level02 bike1"));
                Assert.DoesNotContain(Log.Lines.Snapshot(), l => l.Level == LogLevel.Warning);
            }, output);
        }
        finally
        {
            Directory.Delete(sampleFolder, recursive: true);
        }
    }
}
