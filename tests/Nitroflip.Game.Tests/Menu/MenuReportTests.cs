/*
 * Runs the desktop program in-process on a timed click script, then parses the JSON report it
 * prints to check the menu state it ended in.
 */
using System.Text.Json;
using Nitroflip.Desktop;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Menu;

public sealed class MenuReportTests : GameTestContext
{
    [Fact]
    public void A_headless_run_of_the_mouse_script_reports_the_menu_as_the_player_left_it()
    {
        // Consent given on an earlier launch, so the run does not wait on the policy text's download.
        Game.State.SavedSettings.ConsentValue = Game.Startup.Consent.Accepted;
        // The run opens the same data folder, so the consent must be stored before it starts.
        PlayerPrefs.Save();
        var script = Path.Combine(dataPath, "menu.txt");
        // Each line starts with its time in seconds; the last click at 4.5 leaves half a second
        // before the 5 second run ends.
        File.WriteAllLines(script, ["0.5 click button:Tick", "1.0 click button:Ok", "3.5 click button:garage", "4.0 click button:Close", "4.5 click button:nextB"]);
        var output = new StringWriter();
        var code = Program.Run(["--headless", "--scene", "MainMenu", "--seconds", "5", "--data-dir", dataPath, "--input", script], output, TextWriter.Null);

        Assert.Equal(0, code);
        using var report = JsonDocument.Parse(output.ToString());
        // A button the script cannot find counts as a warning, so zero means all five clicks found
        // their target.
        Assert.Equal(0, report.RootElement.GetProperty("warnings").GetInt32());
        var state = report.RootElement.GetProperty("state");
        Assert.Equal("garagePanel", state.GetProperty("panel").GetString());
        Assert.Equal(1, state.GetProperty("shownBike").GetInt32());
        Assert.Equal("nextB", state.GetProperty("focused").GetString());
        Assert.Equal("0", state.GetProperty("coinsText").GetString());
        Assert.Equal("0 Lives", state.GetProperty("livesText").GetString());
    }
}
