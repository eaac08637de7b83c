using System.Numerics;
using Nitroflip.Engine.Files;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Replays;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>
/// Damaged replay files (a level's par run with its ghost): each is read, or refused with one
/// short printable line naming the file; one that is read holds only frames and ghost poses a
/// playback can use.
/// </summary>
public sealed class ReplayFileFuzzTests(ITestOutputHelper output)
{
    private const int LongestMessage = 400;
    private const string FileName = "level01.par" + ReplayFormat.Extension;

    [Fact]
    public void Damaged_replays_are_read_or_refused_naming_the_file()
    {
        var sample = File.ReadAllBytes(Path.ChangeExtension(LevelLibrary.PathOf(1, 1), ".par" + ReplayFormat.Extension));
        var read = 0;
        FuzzRun.Run("replay files", 9_000_000, sample, BoundedFile.ContentFileLimit, (damaged, folder) =>
        {
            var path = Path.Combine(folder, FileName);
            damaged.WriteTo(path);
            var replay = ReplayFiles.Read(path);
            if (!replay.ok)
            {
                Assert.StartsWith(path, replay.problem, StringComparison.Ordinal);
                FuzzRun.AssertReadable(replay.problem[path.Length..], LongestMessage);
                return;
            }
            Assert.InRange(replay.replay.frameCount, 0, ReplayFormat.MaxFrames);
            if (replay.replay.ghost is { } ghost) AssertPosesUsable(ghost);
            read++;
        }, output);
        output.WriteLine($"{read} of them were read");
    }

    private static void AssertPosesUsable(GhostTrack ghost)
    {
        for (var step = 0f; step <= ghost.lastStep; step += ghost.stepsPerSample * 7.5f)
            for (var part = 0; part < GhostParts.Count; part++)
            {
                var (position, angle) = ghost.PoseAt(part, step);
                Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(angle), $"part {part} at step {step}: {position} {angle}");
            }
    }
}
