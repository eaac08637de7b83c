/*
 * Checks that the desktop game gives up cleanly when there is no display to open a window on. One
 * test starts the real program as a child process without the display variables, and the other
 * asks DisplayCheck directly with made-up values.
 */
using System.Diagnostics;
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Desktop;

public class MissingDisplayTests
{
    [Fact]
    public async Task Without_a_display_the_game_prints_one_line_and_exits_with_code_1()
    {
        var data = Directory.CreateTempSubdirectory("nitroflip-test-");
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // The dotnet host is given the path of the assembly that holds WindowedGame, so the
            // built program runs as its own process.
            start.ArgumentList.Add(typeof(WindowedGame).Assembly.Location);
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data.FullName);
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var process = Process.Start(start)!;
            // Both streams are read at the same time. If one were left unread, the child could
            // fill that pipe and block, and the other read would never finish.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = await process.StandardError.ReadToEndAsync();
            await output;
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await process.WaitForExitAsync(timeout.Token);

            Assert.Equal(1, process.ExitCode);
            Assert.EndsWith("nitroflip: cannot open a window: no display (neither DISPLAY nor WAYLAND_DISPLAY is set)", error.TrimEnd());
            // .NET stack trace lines start with "   at ", so this shows that no exception dump
            // reached the user.
            Assert.DoesNotContain("   at ", error);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// An empty value counts the same as an unset one, and a null reason means a display was found.
    /// </summary>
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "", false)]
    [InlineData(null, null, false)]
    public void Either_display_variable_is_enough(string? display, string? wayland, bool hasDisplay)
    {
        var reason = DisplayCheck.MissingDisplayReason(name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null);
        Assert.Equal(hasDisplay, reason is null);
    }
}
