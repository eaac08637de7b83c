using System.Text.Json;
using Nitroflip.Desktop;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;
using Nitroflip.Game.Startup;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Journey;

/// <summary>
/// The whole game as a new player meets it: the executable's plain start, headless, playing the
/// journey script from a fresh data folder, then what it left behind in that folder.
/// </summary>
public sealed class FirstGameJourneyTests : GameTestContext
{
    private const int GrantedCoins = 3000;

    [Fact]
    public void A_first_game_from_the_splash_to_quitting_leaves_its_progress_its_events_and_the_reminder_behind()
    {
        PlayerPrefs.SetInt(PrefKeys.coins, GrantedCoins);
        PlayerPrefs.Save();
        PlayerPrefs.store.Dispose();
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(["--headless", "--seconds", "112", "--data-dir", dataPath, "--input", ContentFile("scripts", "journey.txt")], output, errors);

        Assert.True(code == 0, errors.ToString());
        using (var report = JsonDocument.Parse(output.ToString()))
        {
            var run = report.RootElement;
            // A warning is a button the script looked for and did not find: a screen the journey did not reach.
            Assert.Equal((0, 0, true), (run.GetProperty("warnings").GetInt32(), run.GetProperty("errors").GetInt32(), run.GetProperty("quitRequested").GetBoolean()));
        }

        var prefs = PreferenceStore.Open(preferencesFile);
        Assert.Equal((Consent.Accepted, 1), (prefs.GetInt(PrefKeys.ConsentValue, 0), prefs.GetInt(PrefKeys.GDRPEnable, 0)));
        Assert.Equal((1, 1), (prefs.GetInt(PrefKeys.Bike(1), 0), prefs.GetInt(PrefKeys.bikes, 0)));
        Assert.Equal(1, prefs.GetInt(PrefKeys.Levels(0), 0));
        Assert.True(prefs.HasKey(PrefKeys.isLifeGiven));
        // The bike cost every granted coin; what is left is what level 1 paid: 50 for the level, a
        // time bonus of at least 50, and its stars and flips.
        Assert.InRange(prefs.GetInt(PrefKeys.coins, 0), 100, GrantedCoins - 1);
        prefs.Dispose();

        var events = File.ReadLines(Path.Combine(dataPath, JsonLinesAnalytics.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList();
        AssertInOrder(events,
            PlatformServices.StartEvent, AnalyticsEvents.Gdpr, AnalyticsEvents.LoadingHome, AnalyticsEvents.MainMenu, AnalyticsEvents.BikeSelection,
            AnalyticsEvents.ChapterSelection, AnalyticsEvents.ChapterSelected(0), AnalyticsEvents.LevelSelection, AnalyticsEvents.LevelChosen(1),
            AnalyticsEvents.ChapterLevelStarted(0, 1), AnalyticsEvents.ChapterLevelComplete(0, 1),
            AnalyticsEvents.LevelSelection, AnalyticsEvents.LevelChosen(2), AnalyticsEvents.ChapterLevelStarted(0, 2), AnalyticsEvents.GamePaused);
        Assert.DoesNotContain(AnalyticsEvents.ChapterLevelFailed(0, 2), events);

        // One crash on level 2, one revive, on the bike bought and selected in the garage.
        var log = File.ReadAllText(Path.Combine(dataPath, "nitroflip.log"));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(log, "Bike Revive: 1"));

        var reminder = new FileReminderService(dataPath).ReadPending()!;
        Assert.Equal((DailyNotification.ReminderId, TimeSpan.FromHours(24)), (reminder.request.identifier, reminder.dueUtc - reminder.scheduledUtc));
        Assert.Equal(Game.Content.Splash.SplashScene.ReminderText, reminder.request.message);
    }

    private static void AssertInOrder(List<string> events, params string[] expected)
    {
        var at = 0;
        foreach (var name in expected)
        {
            var found = events.IndexOf(name, at);
            Assert.True(found >= 0, $"\"{name}\" is missing after position {at} of [{string.Join(", ", events)}]");
            at = found + 1;
        }
    }

    private static string ContentFile(params string[] parts)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Nitroflip.sln"))) folder = folder.Parent;
        return Path.Combine([folder?.FullName ?? throw new DirectoryNotFoundException("no checkout above the tests"), "content", .. parts]);
    }
}
