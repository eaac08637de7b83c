/*
 * Checks how the data folder is chosen and created, and how start-up copes with a log file that
 * cannot be opened. Each test works below a fresh temporary directory held in root, which Dispose
 * removes with its contents. Variables reach DataFolder.Resolve through a lookup function over a
 * dictionary, so most cases leave the real process environment alone.
 */
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("nitroflip-data-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("flag", "env", "xdg", "flag")]
    [InlineData(null, "env", "xdg", "env")]
    [InlineData(null, null, "xdg", "xdg/nitroflip")]
    [InlineData(null, "", "", "home/.local/share/nitroflip")]
    [InlineData(null, null, null, "home/.local/share/nitroflip")]
    public void The_folder_is_the_flag_else_the_variable_else_xdg_else_home_and_is_created(string? flag, string? env, string? xdg, string expected)
    {
        // Null and empty names pass through unchanged, so Resolve sees an unset or blank variable
        // as such. Other names become absolute paths, for example "xdg" becomes root/xdg.
        string? Under(string? name) => string.IsNullOrEmpty(name) ? name : Path.Combine(root, name);
        var variables = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = Under(env),
            ["XDG_DATA_HOME"] = Under(xdg),
            ["HOME"] = Under("home"),
        };
        var dir = DataFolder.Resolve(Under(flag), name => variables.GetValueOrDefault(name));
        Assert.Equal(Path.Combine(root, expected), dir);
        Assert.True(Directory.Exists(dir));
    }

    [Fact]
    public void A_relative_xdg_folder_is_ignored()
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "relative", ["HOME"] = root };
        Assert.Equal(Path.Combine(root, ".local", "share", "nitroflip"), DataFolder.Resolve(null, name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_a_clear_error_naming_it()
    {
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");
        // The parent of the wanted folder is a regular file, so no directory can be created below
        // it.
        var wanted = Path.Combine(file, "data");
        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(wanted));
        Assert.StartsWith($"cannot use the data folder {wanted}: ", error.Message);
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_log_is_passed_by_and_start_up_goes_on()
    {
        if (!NonRegularFiles.supported) return;
        var log = Path.Combine(root, DataFolder.LogFileName);
        NonRegularFiles.MakeNamedPipe(log);
        var stderr = Console.Error;
        var said = new StringWriter();
        Console.SetError(said);
        try
        {
            // Opening a pipe that has no reader can block for good, so the call runs under a guard
            // that turns a hang into a failure.
            NonRegularFiles.WithinHangGuard(() =>
            {
                Log.OpenFile(log);
                return 0;
            });
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even when the
            // guarded call throws.
            Console.SetError(stderr);
            Log.CloseFile();
        }
        Assert.Contains($"cannot write the log file {log}: it is a named pipe", said.ToString());
    }
}
