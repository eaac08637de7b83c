using System.Globalization;
using System.Numerics;
using System.Text;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

// A replay file is UTF-8 text, one field per line, then the frames as runs of alike frames, then
// the optional ghost track:
//
//   nitroflip-replay 1
//   game 1.0.0
//   level GamePlay 1                     scene and level number (TestCourse 0 for the test course)
//   fingerprint 5f0c9a1e22b4d7c3         the course and bike as built (LevelFingerprint)
//   bike 0
//   steering buttons                     or tilt
//   fixed-step 0.02
//   clock 12.5 12.48 13.1 0.004       game, fixed-step and real time and the unspent step time as the scene was built
//   lives 3
//   result finished steps=1173 stars=3 backflips=1 frontflips=0
//   frames 3                             the number of run lines that follow
//   90 0.016666668 -                     frames, seconds of each, controls (ReplayControlsText)
//   30 0.016666668 G
//   1 0.016666668 GJ 0.25 -0.1           a tilt (x y) follows when it is not 0 0
//                                        (or, for many runs, "packed-frames RUNS LINES" and the run lines
//                                        deflated, as that many base64 lines)
//   ghost 2 587                          steps per sample, samples; base64 of the packed poses follows
//   ...
//   end
//
// Floats are written in their shortest exact form, so a replay feeds back the very time steps
// and tilts it recorded.

/// <summary>Writes and reads replay files; a file that is not a replay of this game gives a reason, never an exception.</summary>
public static class ReplayFormat
{
    public const string Magic = "nitroflip-replay";
    public const string Extension = ".nfreplay";

    /// <summary>
    /// More runs of frames than this (a window's frames are rarely quite alike, so there is one a
    /// frame) are written deflated, as base64 lines after "packed-frames RUNS LINES".
    /// </summary>
    public const int MostPlainRuns = 200;

    /// <summary>An hour of frames at 500 per second: more is no run of this game.</summary>
    public const int MaxFrames = 1_800_000;


    public static string Write(Replay replay)
    {
        var text = new StringBuilder(4096);
        text.Append(Magic).Append(' ').Append(Replay.FormatVersion).Append('\n');
        text.Append("game ").Append(replay.gameVersion).Append('\n');
        text.Append("level ").Append(replay.level.scene).Append(' ').Append(replay.level.level).Append('\n');
        text.Append("fingerprint ").Append(replay.fingerprint).Append('\n');
        text.Append("bike ").Append(replay.bike).Append('\n');
        text.Append("steering ").Append(replay.tiltSteering ? "tilt" : "buttons").Append('\n');
        text.Append("fixed-step ").Append(Number(replay.fixedStep)).Append('\n');
        var c = replay.clock;
        text.Append("clock ").Append(Number(c.time)).Append(' ').Append(Number(c.fixedTime)).Append(' ')
            .Append(Number(c.unscaledTime)).Append(' ').Append(Number(c.carried)).Append('\n');
        text.Append("lives ").Append(replay.lives).Append('\n');
        var r = replay.result;
        text.Append("result ").Append(OutcomeWord(r.outcome))
            .Append(" steps=").Append(r.steps).Append(" stars=").Append(r.stars)
            .Append(" backflips=").Append(r.backFlips).Append(" frontflips=").Append(r.frontFlips).Append('\n');
        var runs = new StringBuilder(replay.frames.Count * 16);
        foreach (var run in replay.frames)
        {
            runs.Append(run.count).Append(' ').Append(Number(run.frame.seconds)).Append(' ');
            ReplayControlsText.Append(runs, run.frame.controls);
            if (run.frame.tilt != Vector2.Zero) runs.Append(' ').Append(Number(run.frame.tilt.X)).Append(' ').Append(Number(run.frame.tilt.Y));
            runs.Append('\n');
        }
        if (replay.frames.Count <= MostPlainRuns) text.Append("frames ").Append(replay.frames.Count).Append('\n').Append(runs);
        else
        {
            var packed = new StringBuilder();
            var lines = Deflated.AppendLines(packed, Deflated.Pack(Encoding.UTF8.GetBytes(runs.ToString())));
            text.Append("packed-frames ").Append(replay.frames.Count).Append(' ').Append(lines).Append('\n').Append(packed);
        }
        if (replay.ghost is { } ghost)
        {
            text.Append("ghost ").Append(ghost.stepsPerSample).Append(' ').Append(ghost.sampleCount).Append('\n');
            Deflated.AppendLines(text, GhostPacking.Pack(ghost));
        }
        text.Append("end\n");
        return text.ToString();
    }

    /// <summary>The replay in <paramref name="text"/>, or why it is not one (naming <paramref name="source"/> and the line).</summary>
    public static ReplayRead Read(string text, string source) => new ReplayReader(text, source).Read();

    internal static string OutcomeWord(RunOutcome outcome) => outcome switch
    {
        RunOutcome.Finished => "finished",
        RunOutcome.Failed => "failed",
        _ => "left",
    };

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
