/*
 * Starts the desktop program in-process with --headless against the test's own data folder, then
 * judges it by its exit code, its error text and the files it leaves there.
 */
using Nitroflip.Desktop;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Services;

public sealed class HeadlessRunFilesTests : GameTestContext
{
    [Fact]
    public void A_plain_headless_start_leaves_preferences_analytics_and_the_reminder_in_the_data_folder()
    {
        var code = Program.Run(["--headless", "--seconds", "0.5", "--data-dir", dataPath], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(dataPath, "prefs.json")));
        Assert.Contains(PlatformServices.StartEvent, File.ReadAllText(Path.Combine(dataPath, JsonLinesAnalytics.FileName)));
        // A new service instance reads the reminder, so the identifier must come from the data
        // folder and not from memory.
        Assert.Equal(1234, new FileReminderService(dataPath).ReadPending()!.request.identifier);
    }

    [Fact]
    public void A_damaged_preference_file_is_set_aside_and_the_game_starts_from_defaults()
    {
        // The store already open on this file is closed before the file is overwritten with text
        // that is not JSON.
        PlayerPrefs.store.Dispose();
        File.WriteAllText(preferencesFile, "{ this is not json");
        var code = Program.Run(["--headless", "--scene", "Empty", "--seconds", "0.5", "--data-dir", dataPath], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        Assert.Single(Directory.GetFiles(dataPath, "prefs.json.damaged-*"));
        // With -1 as the fallback, reading 0 proves that the key is present in the new file; a
        // missing key would give -1.
        Assert.Equal(0, PreferenceStore.Open(preferencesFile).GetInt("lives", -1));
    }

    [Theory]
    [InlineData("--remote-config", "ftp://example.org/v.json")]
    [InlineData("--ads", "sometimes")]
    public void A_bad_service_option_is_a_usage_error(string flag, string value)
    {
        var errors = new StringWriter();
        // Exit code 2 stands for the usage error, and the error text has to repeat the rejected
        // value.
        Assert.Equal(2, Program.Run(["--headless", "--scene", "Empty", "--seconds", "0.1", "--data-dir", dataPath, flag, value], TextWriter.Null, errors));
        Assert.Contains(value, errors.ToString());
    }
}
