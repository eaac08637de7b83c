/*
 * Turns the text of a replay file into a Replay by walking its lines once, from the format number
 * to the closing "end". ReadReplay takes the fields in their fixed order, and the helpers below it
 * split each line and check every number against a range before it is used. They share one cursor
 * into the lines, so the order of the calls is the order of the file. Any helper that meets bad
 * content throws Damaged, which Read alone turns into a refusal naming the source and line.
 */
using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary>Reads one replay file line by line, in the order <see cref="ReplayFormat"/> writes it.</summary>
internal sealed class ReplayReader(string text, string source)
{

    private readonly string[] lines = text.Split('\n');
    /// <summary>
    /// Index of the next unread line, which is also the 1-based number of the line last read; Read
    /// relies on that for its message.
    /// </summary>
    private int at;

    private sealed class Damaged(string reason) : Exception(reason);

    public ReplayRead Read()
    {
        try
        {
            return ReplayRead.Of(ReadReplay());
        }
        catch (Damaged e)
        {
            return ReplayRead.Refused($"{source}:{Math.Min(at, lines.Length)}: {e.Message}");
        }
    }

    private Replay ReadReplay()
    {
        var magic = Fields(ReplayFormat.Magic, 1);
        // Checked before any other field, so a file in another format is refused for its number
        // and not for some later line. The comparison is of text: "01" is refused too.
        if (magic[0] != Replay.FormatVersion.ToString(CultureInfo.InvariantCulture))
            throw new Damaged($"replay format {QuotedText.IfNeeded(magic[0])}; this game reads format {Replay.FormatVersion}");
        var game = Fields("game", 1)[0];
        var levelFields = Fields("level", 2);
        var level = new RunLevel(levelFields[0], Count(levelFields[1], 0, 99, "level"));
        var fingerprint = Fields("fingerprint", 1)[0];
        var bike = Count(Fields("bike", 1)[0], 0, 5, "bike");
        var steering = Fields("steering", 1)[0] switch
        {
            "tilt" => true,
            "buttons" => false,
            var other => throw new Damaged($"steering {QuotedText.Of(other)} is neither buttons nor tilt"),
        };
        var fixedStep = Float(Fields("fixed-step", 1)[0], 0.001f, 0.1f, "fixed-step");
        var c = Fields("clock", 4);
        var clock = new FrameClock(Float(c[0], 0f, 1e9f, "clock"), Float(c[1], 0f, 1e9f, "clock"), Float(c[2], 0f, 1e9f, "clock"), Float(c[3], 0f, 1f, "clock"));
        var lives = Count(Fields("lives", 1)[0], 0, 1_000_000, "lives");
        var result = Result(Fields("result", 5));
        // Both branches end in Frames and differ only in where its lines come from: the file
        // itself through Next, or the unpacked text.
        var frames = Peek()?.StartsWith("packed-frames ", StringComparison.Ordinal) == true
            ? PackedFrames()
            : Frames(Count(Fields("frames", 1)[0], 0, ReplayFormat.MaxFrames, "frames"), Next);
        var ghost = Ghost();
        // A missing line is null and fails this test as well. Lines after "end" are not read,
        // which lets the file close with a newline.
        if (Next() is not "end") throw new Damaged("the file does not end with \"end\" (cut short?)");
        return new Replay
        {
            gameVersion = game, level = level, fingerprint = fingerprint, bike = bike, tiltSteering = steering,
            fixedStep = fixedStep, clock = clock, lives = lives, result = result, frames = frames, ghost = ghost,
        };
    }

    private RunResult Result(string[] f)
    {
        var outcome = f[0] switch
        {
            "finished" => RunOutcome.Finished,
            "failed" => RunOutcome.Failed,
            "left" => RunOutcome.Left,
            var other => throw new Damaged($"result {QuotedText.Of(other)} is not finished, failed or left"),
        };
        return new RunResult(outcome, Named(f[1], "steps"), Named(f[2], "stars"), Named(f[3], "backflips"), Named(f[4], "frontflips"));
    }

    private int Named(string field, string name)
    {
        // For "steps=1173" the value starts at index 6, past the name and the equals sign. A bare
        // "steps=" leaves an empty word, which Count refuses.
        if (!field.StartsWith(name + "=", StringComparison.Ordinal)) throw new Damaged($"expected {name}=N, found {QuotedText.Of(field)}");
        return Count(field[(name.Length + 1)..], 0, int.MaxValue, name);
    }

    private List<FrameRun> PackedFrames()
    {
        var f = Fields("packed-frames", 2);
        // The lowest count taken is 201, since the writer packs only when there are more than
        // MostPlainRuns runs.
        var runs = Count(f[0], ReplayFormat.MostPlainRuns + 1, ReplayFormat.MaxFrames, "packed frame runs");
        var lineCount = Count(f[1], 1, lines.Length, "packed frame lines");
        var base64 = new System.Text.StringBuilder();
        for (var i = 0; i < lineCount; i++) base64.Append(Next() ?? throw new Damaged("the file ends inside the packed frames"));
        var packed = Deflated.Unpack(base64.ToString(), (long)runs * 64) ?? throw new Damaged("the packed frames are damaged");
        var inner = System.Text.Encoding.UTF8.GetString(packed).Split('\n');
        var next = 0;
        try
        {
            return Frames(runs, () => next < inner.Length ? inner[next++] : null);
        }
        catch (Damaged e)
        {
            // The file cursor stays on the last base64 line while the inner lines are parsed, so
            // the inner line number is put into the message; next has already moved on, which
            // makes it 1-based.
            throw new Damaged($"packed frame line {next}: {e.Message}");
        }
    }

    private List<FrameRun> Frames(int runs, Func<string?> nextLine)
    {
        // The capacity is capped so that a large declared count reserves no memory before its
        // lines have been seen.
        var list = new List<FrameRun>(Math.Min(runs, 4096));
        var total = 0L;
        for (var i = 0; i < runs; i++)
        {
            var f = Split(nextLine() ?? throw new Damaged($"the file ends after {i} of {runs} frame lines"));
            if (f.Length is not (3 or 5)) throw new Damaged("a frame line is: count seconds controls [tilt-x tilt-y]");
            // A count of 0 is refused: playback moves to the next run only after playing a frame,
            // so an empty run would still play one.
            var count = Count(f[0], 1, ReplayFormat.MaxFrames, "frame count");
            total += count;
            // Each count may pass alone while the sum does not: two runs of 1,000,000 stop at the
            // second.
            if (total > ReplayFormat.MaxFrames) throw new Damaged($"more than {ReplayFormat.MaxFrames} frames");
            var seconds = Float(f[1], 0f, 0.1f, "frame seconds");
            var controls = ReplayControlsText.Parse(f[2]) ?? throw new Damaged($"{QuotedText.Of(f[2])} is not a set of control letters");
            var tilt = f.Length == 5 ? new Vector2(Float(f[3], -10f, 10f, "tilt"), Float(f[4], -10f, 10f, "tilt")) : Vector2.Zero;
            list.Add(new FrameRun(count, new RideFrame(seconds, controls, tilt)));
        }
        return list;
    }

    private GhostTrack? Ghost()
    {
        // The track is optional. Peeking leaves any other line unread for the "end" check in
        // ReadReplay.
        if (Peek() is not { } line || !line.StartsWith("ghost ", StringComparison.Ordinal)) return null;
        var f = Fields("ghost", 2);
        var stepsPerSample = Count(f[0], 1, 1000, "steps per sample");
        var samples = Count(f[1], 1, GhostPacking.MaxSamples, "ghost samples");
        // The header gives no line count, unlike packed frames, so lines are gathered up to "end"
        // or the end of the file.
        var base64 = new System.Text.StringBuilder();
        while (Peek() is { } next && next != "end") base64.Append(Next());
        return GhostPacking.Unpack(base64.ToString(), stepsPerSample, samples) is { } track
            ? track
            : throw new Damaged("the ghost's poses are damaged");
    }

    private string[] Fields(string key, int count)
    {
        var line = Next() ?? throw new Damaged($"the file ends before \"{key}\"");
        var f = Split(line);
        // Next has already advanced the cursor, so 1 here means the very first line did not match.
        // The values are returned without the key, starting at index 0.
        if (f.Length != count + 1 || f[0] != key)
            throw new Damaged(at == 1 ? "this is not a replay file" : $"expected \"{key}\" and {count} value(s), found {QuotedText.Of(line)}");
        return f[1..];
    }

    private string? Next() => at < lines.Length ? lines[at++].TrimEnd('\r') : null;

    private string? Peek() => at < lines.Length ? lines[at].TrimEnd('\r') : null;

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Takes plain digits only: a sign, a space or a separator fails, and so does a number too
    /// large for an int. Both bounds are included.
    /// </summary>
    private static int Count(string word, int min, int max, string what) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw new Damaged($"{what} {QuotedText.Of(word)} is not a whole number from {min} to {max}");

    /// <summary>
    /// Accepts exponents such as 1E-05, which the writer's "R" format can produce; NaN and
    /// infinities are refused.
    /// </summary>
    private static float Float(string word, float min, float max, string what) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x) && x >= min && x <= max
            ? x
            : throw new Damaged($"{what} {QuotedText.Of(word)} is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
}
