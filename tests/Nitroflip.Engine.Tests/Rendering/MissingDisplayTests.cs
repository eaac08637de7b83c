/*
 * Checks how the game behaves on a machine without a display, once through the whole window
 * start-up and once through the check alone. The first test changes environment variables and the
 * error stream, which belong to the entire process, so it puts them back even on failure. The
 * second passes its own lookup function and touches no shared state.
 */
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Rendering;

public class MissingDisplayTests
{
    [Fact]
    public void Without_a_display_the_window_reports_one_line_and_exit_code_1_before_loading_raylib()
    {
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var error = new StringWriter();
        var original = Console.Error;
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        Console.SetError(error);
        try
        {
            // The scene callback throws, so a run that went on to build scenes could not end with
            // this code and message.
            var code = WindowedGame.Run(new WindowSettings(), _ => throw new InvalidOperationException("scenes are not needed"));
            Assert.Equal(1, code);
            Assert.Equal("nitroflip: cannot open a window: no display (neither DISPLAY nor WAYLAND_DISPLAY is set)", error.ToString().TrimEnd());
        }
        finally
        {
            Console.SetError(original);
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }

    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "", false)]
    [InlineData(null, null, false)]
    public void Either_display_variable_is_enough(string? display, string? wayland, bool hasDisplay)
    {
        // The check answers null when a display exists and a reason otherwise; empty strings count
        // as unset.
        var reason = DisplayCheck.MissingDisplayReason(name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null);
        Assert.Equal(hasDisplay, reason is null);
    }
}
