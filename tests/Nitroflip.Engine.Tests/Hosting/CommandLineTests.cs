/*
 * Checks the command line from parsing flags to whole headless runs. Run calls Program.Run inside
 * the test process with string writers in place of the console, and returns the exit code with
 * both outputs. Exit code 2 stands for a request refused before the run starts, 1 for a data
 * folder that can't be used and 0 for success. Files go into a temporary folder per test, which
 * Dispose deletes.
 */
using System.Text.Json;
using Nitroflip.Desktop;
using Nitroflip.Desktop.CommandLine;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Hosting;

public sealed class CommandLineTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("nitroflip-cli-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void Every_flag_lands_in_the_options()
    {
        // Values come both as a separate argument and after an equals sign, as in --seconds=2.5
        // and --height=600, so both forms stay covered.
        var options = CommandLineParser.Parse(new[]
        {
            "--headless", "--scene", "Empty", "--seconds=2.5", "--input", "in.txt", "--report", "r.json", "--profile", "--data-dir", "d",
            "--frame-time", "0.02", "--fps", "0", "--screenshot", "s.png", "--frames", "3", "--width", "800", "--height=600",
            "--fullscreen", "--ads", "0.25", "--remote-config", "https://example.invalid/values.json", "--quality", "low", "--bench-ratio", "--bench-reference", "--offline",
        });
        Assert.Equal(new GameOptions
        {
            headless = true, scene = "Empty", seconds = 2.5, inputFile = "in.txt", reportFile = "r.json", profile = true, dataDir = "d",
            frameTime = 0.02, fps = 0, screenshotFile = "s.png", frames = 3, width = 800, height = 600, fullscreen = true,
            adFill = 0.25, remoteConfig = "https://example.invalid/values.json", quality = Nitroflip.Engine.Rendering.RenderQualityChoice.Low, benchRatio = true, benchReference = true, offline = true,
        }, options);
        // The two words are shorthand for the ends of the probability range, 1 and 0.
        Assert.Equal(1.0, CommandLineParser.Parse(new[] { "--ads", "always" }).adFill);
        Assert.Equal(0.0, CommandLineParser.Parse(new[] { "--ads", "never" }).adFill);
        // No arguments must give the same options as a plain new GameOptions, so the parser may
        // not bring defaults of its own.
        Assert.Equal(new GameOptions(), CommandLineParser.Parse(Array.Empty<string>()));
    }

    /// <summary>
    /// The first string is the start of the expected message and the rest are the arguments. 5e-324
    /// is the smallest positive double: it is above zero but far below 0.0001, so a check for mere
    /// positivity would let it through. The scene row stops in the middle of the list, so scenes
    /// added after TestCourse don't break it.
    /// </summary>
    [Theory]
    [InlineData("unknown flag --foo", "--foo")]
    [InlineData("unexpected argument \"Empty\"", "Empty")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--seconds needs a number, got \"ten\"", "--seconds", "ten")]
    [InlineData("--seconds must be between 0 and 86400, got -1", "--seconds", "-1")]
    [InlineData("--frame-time must be between 0.0001 and 0.1, got 0.5", "--frame-time", "0.5")]
    [InlineData("--frame-time must be between 0.0001 and 0.1, got 0", "--frame-time", "0")]
    [InlineData("--frame-time must be between 0.0001 and 0.1, got 5e-324", "--frame-time", "5e-324")]
    [InlineData("--fps needs a whole number, got \"6.5\"", "--fps", "6.5")]
    [InlineData("--width must be between 1 and 16384, got 0", "--width", "0")]
    [InlineData("--fps must be between 0 and 1000, got -5", "--fps", "-5")]
    [InlineData("--ads needs always, never or a probability from 0 to 1, got \"1.5\"", "--ads", "1.5")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--quality needs low, high or auto, got \"best\"", "--quality", "best")]
    [InlineData("unknown scene \"Nowhere\" (scenes: Splash, MainMenu, GamePlay, Chapter2, scene2, TestCourse, ", "--headless", "--scene", "Nowhere")]
    public void A_bad_command_line_is_one_line_on_stderr_and_exit_code_2(string message, params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Empty(stdout);
        Assert.StartsWith($"nitroflip: {message}", stderr);
        // Only the closing newline is trimmed, so a second line, such as a usage text or a stack
        // trace, would fail here.
        Assert.Single(stderr.TrimEnd('\n').Split('\n'));
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--fullscreen")] // the window: the script is read before any window or data folder is opened
    public void Bad_or_unreadable_input_scripts_stop_the_run_before_it_starts(string mode)
    {
        var script = Path.Combine(root, "input.txt");
        File.WriteAllText(script, "0 press Up\n1 press Jump\n");
        var (code, _, stderr) = Run(mode, "--input", script, "--data-dir", Path.Combine(root, "data"));
        Assert.Equal(2, code);
        Assert.StartsWith("nitroflip: input.txt:2: unknown key \"Jump\"", stderr);
        // The folder would have been created by a run that got further, so its absence shows that
        // the script was checked first.
        Assert.False(Directory.Exists(Path.Combine(root, "data")));

        (code, _, stderr) = Run(mode, "--input", Path.Combine(root, "missing.txt"));
        Assert.Equal(2, code);
        Assert.StartsWith("nitroflip: cannot read the input script", stderr);
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a file over 16 MiB")]
    public void An_input_script_that_is_not_a_regular_file_of_sensible_size_exits_2_at_once(string kind)
    {
        // All three cases need the helper's special files, so the whole theory passes without
        // checking where they aren't supported.
        if (!NonRegularFiles.supported) return;
        var script = Path.Combine(root, "input.txt");
        if (kind == "a named pipe") NonRegularFiles.MakeNamedPipe(script);
        else if (kind == "a link to /dev/zero") NonRegularFiles.LinkToEndlessDevice(script);
        else NonRegularFiles.MakeSparse(script, 16L * 1024 * 1024 + 1);

        // A reader that simply opened the pipe or read the device to its end would never return,
        // hence the guard.
        var (code, _, stderr) = NonRegularFiles.WithinHangGuard(() => Run("--headless", "--input", script, "--data-dir", Path.Combine(root, "data")));

        Assert.Equal(2, code);
        // The reasons differ by kind, so only their shared beginning is compared.
        Assert.StartsWith($"nitroflip: cannot read the input script {script}: it is ", stderr);
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_refused_before_the_run()
    {
        if (!NonRegularFiles.supported) return;
        var data = Path.Combine(root, "data");
        // /dev/full can be opened, but writes to it fail for lack of space. The report path must
        // therefore be judged by its kind before the run, not by a failed write after it.
        var (code, _, stderr) = Run("--headless", "--report", "/dev/full", "--data-dir", data);
        Assert.Equal(2, code);
        Assert.StartsWith("nitroflip: cannot write the report /dev/full: it is a device, not a regular file", stderr);
        Assert.False(Directory.Exists(data), "refused before the data folder was opened");
    }

    [Fact]
    public void Help_and_version_print_to_stdout_and_exit_0()
    {
        var (code, stdout, _) = Run("-h");
        Assert.Equal(0, code);
        Assert.StartsWith("Usage: nitroflip", stdout);
        foreach (var flag in new[] { "--headless", "--scene", "--seconds", "--input", "--report", "--profile", "--data-dir", "--frame-time", "--fps",
                     "--screenshot", "--frames", "--width", "--height", "--fullscreen", "--ads", "--remote-config", "--offline", "--version" })
            Assert.Contains(flag, stdout);
        (code, stdout, _) = Run("--version");
        Assert.Equal((0, "nitroflip 1.0.0"), (code, stdout.Trim()));
    }

    [Fact]
    public void A_headless_run_writes_its_report_and_keeps_its_log_in_the_data_folder()
    {
        var report = Path.Combine(root, "r.json");
        var data = Path.Combine(root, "data");
        var (code, stdout, _) = Run("--headless", "--scene", "Empty", "--seconds", "1", "--report", report, "--data-dir", data);
        Assert.Equal(0, code);
        Assert.Empty(stdout);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // One simulated second gives 60 frames, so the default step is 1/60 of a second. The count
        // comes from --seconds and not from how fast the machine is.
        Assert.Equal(60, json.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal("Empty", json.RootElement.GetProperty("scene").GetString());
        Assert.Contains("Scene loaded: Empty", File.ReadAllText(Path.Combine(data, "nitroflip.log")));
    }

    [Fact]
    public void Without_a_report_file_the_report_goes_to_stdout_and_a_missing_report_folder_is_refused_up_front()
    {
        var data = Path.Combine(root, "data");
        var (code, stdout, _) = Run("--headless", "--seconds", "0.5", "--data-dir", data);
        Assert.Equal(0, code);
        // Stdout must hold the JSON and nothing else, or parsing fails. Half a second at 60 frames
        // per second gives 30.
        using (var json = JsonDocument.Parse(stdout)) Assert.Equal(30, json.RootElement.GetProperty("frames").GetInt32());

        // The folder "no" was never created, and the program must refuse rather than create it.
        var (refused, _, stderr) = Run("--headless", "--report", Path.Combine(root, "no", "r.json"), "--data-dir", data);
        Assert.Equal(2, refused);
        Assert.Contains("does not exist", stderr);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_fails_with_exit_code_1()
    {
        var file = Path.Combine(root, "file");
        File.WriteAllText(file, "");
        // The data folder would sit below a plain file, so creating it is bound to fail. The
        // command line itself is valid, which is why the code is 1 and not 2.
        var (code, _, stderr) = Run("--headless", "--data-dir", Path.Combine(file, "data"));
        Assert.Equal(1, code);
        Assert.StartsWith("nitroflip: cannot use the data folder", stderr);
    }
}
