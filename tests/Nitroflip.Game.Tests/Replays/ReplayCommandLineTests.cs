/*
 * Calls the desktop program's entry point in-process with `--headless --replay`, then judges it by
 * its exit code, its JSON output, its error text and the files in the data folder. Each test first
 * rides the course with `ReplayRig`, which supplies both the data folder and the saved last run.
 * One test plays an untouched copy of that run, the other a text with a single kind of damage.
 */
using System.Text.Json;
using Nitroflip.Desktop;
using Nitroflip.Game.Replays;

namespace Nitroflip.Game.Tests.Replays;

/// <summary><c>--replay FILE</c> headless: the recorded run plays to its own finish, and a file that cannot be played is one clear line.</summary>
public class ReplayCommandLineTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saved_run_replays_headless_to_its_end_and_leaves_the_players_progress_alone(bool finished)
    {
        using var rig = new ReplayRig();
        rig.Record(ReplayRig.FlipRide, 60);
        // The full ride above happens in both cases, so a best-times file exists to compare later.
        // In the unfinished case this three-second ride then takes its place as the last run.
        if (!finished) rig.RecordLeft(ReplayRig.FlipRide, 144, seconds: 3);
        var copy = Path.Combine(rig.dataPath, "ride" + ReplayFormat.Extension);
        File.Copy(ReplayFiles.LastRun, copy);
        var bestTimes = File.ReadAllText(Path.Combine(rig.dataPath, BestTimes.FileName));
        // Guards the set-up: the copy must really hold a finished or an unfinished run, or the two
        // cases would test the same thing.
        Assert.Equal(finished, File.ReadAllText(copy).Contains("\nresult finished "));
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--replay", copy, "--data-dir", rig.dataPath], output, errors);

        Assert.True(code == 0, errors.ToString());
        var state = JsonDocument.Parse(output.ToString()).RootElement.GetProperty("state");
        Assert.Equal("matched", state.GetProperty("replay").GetString());
        Assert.Equal(state.GetProperty("replayRecorded").GetString(), state.GetProperty("replayRidden").GetString());
        Assert.Equal(bestTimes, File.ReadAllText(Path.Combine(rig.dataPath, BestTimes.FileName)));
        // The copy was taken before the replay, so equal texts show that playing a run does not
        // save it as a new last run.
        Assert.Equal(File.ReadAllText(copy), File.ReadAllText(ReplayFiles.LastRun));
    }

    [Theory]
    [InlineData("cut", "does not end with \"end\"")]
    [InlineData("version", "recorded with game version 0.9")]
    [InlineData("format", "replay format 7; this game reads format 1")]
    [InlineData("course", "recorded on another version of TestCourse")]
    [InlineData("frames", "\"Gq\" is not a set of control letters")]
    [InlineData("not a replay", "this is not a replay file")]
    public void A_replay_that_cannot_be_played_here_is_one_line_and_exit_code_2(string damage, string message)
    {
        using var rig = new ReplayRig();
        rig.Record(ReplayRig.FlipRide, 60);
        var text = File.ReadAllText(ReplayFiles.LastRun);
        // `Replace` changes nothing when its text is absent. An arm that stops matching the format
        // would leave the replay playable, and the exit code check below would fail.
        var damaged = damage switch
        {
            "cut" => text[..^"end\n".Length],
            "version" => text.Replace("game " + Engine.Core.Application.version, "game 0.9"),
            "format" => text.Replace("nitroflip-replay 1", "nitroflip-replay 7"),
            "course" => FingerprintChanged(text),
            "frames" => text.Replace(" G\n", " Gq\n"),
            _ => "PNG\n\u0001\u0002",
        };
        var file = Path.Combine(rig.dataPath, "damaged" + ReplayFormat.Extension);
        File.WriteAllText(file, damaged);
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--replay", file, "--data-dir", rig.dataPath], TextWriter.Null, errors);

        Assert.Equal(2, code);
        // `TrimEnd` drops the closing line break, so one message splits into exactly one piece and
        // a second line would make two.
        Assert.Single(errors.ToString().TrimEnd().Split('\n'));
        Assert.Contains(message, errors.ToString());
    }

    private static string FingerprintChanged(string text)
    {
        // Swaps only the first character, so the length stays and the value is sure to differ:
        // "0ab" becomes "1ab", and "7ab" becomes "0ab".
        var at = text.IndexOf("fingerprint ", StringComparison.Ordinal) + "fingerprint ".Length;
        return text[..at] + (text[at] == '0' ? '1' : '0') + text[(at + 1)..];
    }
}
