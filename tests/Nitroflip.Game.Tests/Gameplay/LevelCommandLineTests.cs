/*
 * Runs the desktop program's entry point inside the test process and checks its exit code, its
 * JSON report and its error text. The base class supplies the data folder passed to each run.
 * Because nothing is launched as a separate process, static game state can be read after Run
 * returns.
 */
using System.Text.Json;
using Nitroflip.Desktop;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>Starting a level from the command line, as scripts and players do.</summary>
public sealed class LevelCommandLineTests : GameTestContext
{
    [Fact]
    public void A_level_and_bike_given_are_what_the_level_starts_with()
    {
        var output = new StringWriter();
        // Half a second ends the run while the loading panel is still up, which the panel check
        // below expects.
        var code = Program.Run(["--headless", "--scene", "GamePlay", "--level", "1", "--bike", "2", "--seconds", "0.5", "--data-dir", dataPath], output, TextWriter.Null);
        Assert.Equal(0, code);
        // The whole output is parsed as one JSON document, so any stray text printed beside the
        // report fails the test.
        var state = JsonDocument.Parse(output.ToString()).RootElement.GetProperty("state");
        Assert.Equal("GamePlay", state.GetProperty("scene").GetString());
        Assert.Equal(1, state.GetProperty("CurrentLevel").GetInt32());
        Assert.Equal(2, Menus.MainMenu.CurrentBike);
        Assert.Equal(["Loading"], state.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        // Only the presence of these keys is checked, not their values.
        foreach (var key in (string[])["CURRMODE", "timeS", "Star", "totalPoints", "finish", "currlifes", "revivePoint", "coins", "levels0", "levels1"])
            Assert.True(state.TryGetProperty(key, out _), $"the report has no {key}");
        Assert.Equal(18, state.GetProperty("stars1").GetArrayLength());
    }

    [Theory]
    [InlineData(new[] { "--scene", "GamePlay", "--level", "40" }, "there is no level 40")]
    [InlineData(new[] { "--scene", "Empty", "--level", "1" }, "--level needs --scene GamePlay")]
    [InlineData(new[] { "--scene", "GamePlay", "--bike", "1" }, "--bike needs --level")]
    [InlineData(new[] { "--scene", "GamePlay", "--level", "1", "--bike", "6" }, "--bike must be between 0 and 5")]
    public void A_level_that_cannot_be_started_is_one_line_and_exit_code_2(string[] args, string message)
    {
        var errors = new StringWriter();
        // The row's arguments are appended to the common ones, and the short duration keeps a
        // wrongly accepted row from running long.
        Assert.Equal(2, Program.Run(["--headless", "--seconds", "0.1", "--data-dir", dataPath, .. args], TextWriter.Null, errors));
        // Trimming drops the final line break, so a single piece after the split means one line,
        // with no stack trace behind it.
        Assert.Single(errors.ToString().TrimEnd().Split('\n'));
        Assert.Contains(message, errors.ToString());
    }
}
