/*
 * Writes a made-up run to text and reads it back, on both sides of the limit where the frames
 * change from plain lines to a packed block. `WindowRun` builds the run without riding anything,
 * so its size can be chosen freely. The last test spoils the packed block and expects a refusal
 * with a reason, not an exception.
 */
using System.Numerics;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Replays;

namespace Nitroflip.Game.Tests.Replays;

/// <summary>A window's run (a new run of frames every frame) is written packed and reads back frame for frame.</summary>
public class ReplayFormatTests
{
    /// <summary>
    /// Neighbouring entries differ in length (1, 2, 3, 1, ...), duration, controls and tilt, so a
    /// lost, merged or swapped entry shows up in the comparison.
    /// </summary>
    private static Replay WindowRun(int frames) => new()
    {
        gameVersion = "1.0.0", level = RunLevel.Of(0, 4), fingerprint = "00ff/ee11", bike = 3, tiltSteering = true,
        fixedStep = 0.02f, clock = new FrameClock(12.5f, 12.48f, 13.1f, 0.0041f), lives = 2,
        result = new RunResult(RunOutcome.Finished, 1234, 2, 1, 0),
        frames = Enumerable.Range(0, frames)
            .Select(i => new FrameRun(1 + i % 3, new RideFrame(1f / 60f + i * 1e-7f, (RideControls)(i % 0x3fff), new Vector2(MathF.Sin(i), 0.1f))))
            .ToList(),
    };

    [Theory]
    [InlineData(ReplayFormat.MostPlainRuns)]
    [InlineData(ReplayFormat.MostPlainRuns + 1)]
    [InlineData(5000)]
    public void Runs_of_frames_read_back_exactly_whether_plain_or_packed(int runs)
    {
        var written = WindowRun(runs);
        var text = ReplayFormat.Write(written);
        // The limit itself is still plain: `MostPlainRuns` entries give no packed block, one more
        // does.
        Assert.Equal(runs > ReplayFormat.MostPlainRuns, text.Contains("\npacked-frames "));

        var read = ReplayFormat.Read(text, "run");

        Assert.True(read.ok, read.problem);
        Assert.Equal(written.frames, read.replay.frames);
        Assert.Equal((written.clock, written.result, written.lives, written.tiltSteering), (read.replay.clock, read.replay.result, read.replay.lives, read.replay.tiltSteering));
    }

    [Fact]
    public void Damaged_packed_frames_are_refused_with_a_reason()
    {
        var lines = ReplayFormat.Write(WindowRun(1000)).Split('\n');
        // The packed data stands on the line after its header, hence the + 1. This needs 1000 runs
        // to be above the plain limit, because without a header `FindIndex` gives -1 and the first
        // line would be spoiled instead.
        var packed = Array.FindIndex(lines, l => l.StartsWith("packed-frames ", StringComparison.Ordinal)) + 1;
        lines[packed] = "!" + lines[packed][1..];

        var read = ReplayFormat.Read(string.Join('\n', lines), "run");

        Assert.False(read.ok);
        Assert.Contains("the packed frames are damaged", read.problem);
    }
}
