/*
 * Covers two services that write files in the data folder: analytics, which adds one JSON line per
 * event, and the daily reminder, which keeps a single pending request. Both take work without
 * making the caller wait, so tests wait for `WhenIdle` or `WhenReported`, or quit the host, before
 * they read a file. Reminder tests build a `DailyNotification` through `Reminder` inside a scene,
 * or use the component directly to build requests. `FailingReminders` replaces the file service
 * where errors are needed.
 */
using System.Text.Json;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;
using Nitroflip.Game.Tests.Support;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Game.Tests.Services;

public sealed class AnalyticsAndReminderTests : GameTestContext
{
    private string analyticsFile => Path.Combine(dataPath, JsonLinesAnalytics.FileName);

    [Fact]
    public void Event_names_are_built_from_chapter_and_level_numbers()
    {
        // Chapters are passed counting from 0 and named counting from 1, while level numbers go in
        // unchanged: (0, 12) gives chapter 1, level 12. The expected texts also pin the upper and
        // lower case of each name.
        Assert.Equal("CH_1levelComplete12", AnalyticsEvents.ChapterLevelComplete(0, 12));
        Assert.Equal("CH_1LevelFailed12", AnalyticsEvents.ChapterLevelFailed(0, 12));
        Assert.Equal("CH_2LevelFailed7", AnalyticsEvents.ChapterLevelFailed(1, 7));
        Assert.Equal("CH_1LevelStarted7", AnalyticsEvents.ChapterLevelStarted(0, 7));
        Assert.Equal("LevelStarted7", AnalyticsEvents.LevelChosen(7));
        Assert.Equal("Chapter_2_Selected", AnalyticsEvents.ChapterSelected(1));
    }

    [Fact]
    public async Task Each_event_is_one_json_line_with_time_name_and_parameters()
    {
        CustomAnalytics.logDesignEvent(AnalyticsEvents.GamePaused);
        CustomAnalytics.logLevelFailed(AnalyticsEvents.ChapterLevelFailed(1, 7));
        CustomAnalytics.logLevelStarted();
        CustomAnalytics.earn_virtual_currency("coins", 100);
        CustomAnalytics.upgrade_item("bike", "3");
        CustomAnalytics.spent_virtual_currency("coins", 3000);
        // Events are written behind the calls, so reading the file without this wait could miss
        // lines.
        await ((JsonLinesAnalytics)PlatformServices.analytics).WhenIdle();

        var lines = File.ReadAllLines(analyticsFile);
        // The six lines do not pair up with the six calls above: the start event takes the first
        // line, and `spent_virtual_currency` adds none.
        Assert.Equal(6, lines.Length);
        var events = Array.ConvertAll(lines, l => JsonDocument.Parse(l).RootElement);
        Assert.Equal<string>(
            [PlatformServices.StartEvent, "game_paused", "CH_2LevelFailed7", "", "earn_virtual_currency", "item_updrade"],
            Array.ConvertAll(events, e => e.GetProperty("name").GetString() ?? ""));
        // The currency or item name is the parameter's key. The amount is stored as a JSON number,
        // but the upgrade value stays text.
        Assert.Equal(100, events[4].GetProperty("parameters").GetProperty("coins").GetInt32());
        Assert.Equal("3", events[5].GetProperty("parameters").GetProperty("bike").GetString());
        Assert.True(DateTime.TryParse(events[1].GetProperty("time").GetString(), out _));
        Assert.True(Logged("AdsUtility: Analytics: game_paused"));
    }

    [Fact]
    public void A_design_event_logged_again_without_a_file_allocates_nothing_and_logs_its_line()
    {
        var withFile = PlatformServices.analytics;
        PlatformServices.analytics = new JsonLinesAnalytics("");
        try
        {
            // The first call takes the one-time costs, such as compiling the code, so that only a
            // repeated call is measured. The counter is per thread and leaves out what other
            // threads allocate.
            CustomAnalytics.logDesignEvent("CH1_Level1_Halfway");
            var before = GC.GetAllocatedBytesForCurrentThread();
            CustomAnalytics.logDesignEvent("CH1_Level1_Halfway");
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Looked up after the measurement, so that the search itself cannot count as an
            // allocation.
            Assert.True(Logged("AdsUtility: Analytics: CH1_Level1_Halfway"));
        }
        finally
        {
            // Puts the test context's own service back even when an assertion fails, so that
            // clean-up meets the one it set up.
            PlatformServices.analytics = withFile;
        }
    }

    [Fact]
    public void A_second_start_replaces_the_reminder_with_one_due_hours_after_it()
    {
        using var host = new HeadlessHost(c => c.Add("S", () => Reminder(hours: 2)).Add("T", () => Reminder(hours: 5)));
        host.Load("S").Frame();
        Reported();
        var service = (FileReminderService)PlatformServices.notifications;
        var first = service.ReadPending()!;
        // Compares the two stored times with each other, so the result is exactly two hours
        // however slow the test is.
        Assert.Equal(TimeSpan.FromHours(2), first.dueUtc - first.scheduledUtc);

        var before = DateTime.UtcNow;
        Engine.Scenes.SceneManager.LoadScene("T");
        host.Frames(2);
        Reported();
        var after = DateTime.UtcNow;
        var second = service.ReadPending()!;
        Assert.Equal(TimeSpan.FromHours(5), second.dueUtc - second.scheduledUtc);
        // Scheduled while the second scene started, however long that took.
        Assert.InRange(second.scheduledUtc, before, after);
        // One matching file means that the second request replaced the first and that no temporary
        // file was left beside it.
        Assert.Single(Directory.GetFiles(dataPath, "reminder*"));

        var request = second.request;
        // The helper sets only the hours and the message. The message also serves as ticker text,
        // and the other values checked here come from the component itself.
        Assert.Equal((1234, "Nitroflip", "Come back", "Come back"), (request.identifier, request.title, request.message, request.tickerText));
        Assert.Equal<long>([500L, 500, 500, 500, 500, 500], request.vibratePatternMs);
        Assert.Equal((new Color(1f, 0f, 0f, 1f), new Color(0f, 0.5f, 0f, 1f), "app_icon"), (request.lightColor, request.smallIconColor, request.largeIcon));
        Assert.Equal((NotificationImportance.Max, NotificationTiming.Inexact, false), (request.importance, request.timing, request.repeat));
        Assert.StartsWith("notification created at ", request.callbackData);
        Assert.True(Logged("Notification: Daily Notification Canceled."));
        Assert.True(Logged("Notification: Scheduled Success."));
    }

    /// <summary>
    /// The two failures arrive differently: `Cancel` returns a failed task, while `Schedule` throws
    /// before it returns one. The component must catch both, and only the failed cancel lets it go
    /// on.
    /// </summary>
    [Fact]
    public void A_failing_cancel_still_schedules_and_a_failing_schedule_is_only_logged()
    {
        var service = new FailingReminders { failCancel = true };
        PlatformServices.notifications = service;
        using var host = new HeadlessHost(c => c.Add("S", () => Reminder(hours: 24)));
        // No wait is needed here, because the tasks this service returns are already complete.
        host.Load("S").Frame();
        Assert.True(Logged("Notification: Exception in Scheduling...cancel refused"));
        Assert.Equal(1, service.scheduled);
        Assert.True(Logged("Notification: Scheduled Success."));

        service.failSchedule = true;
        GameObject.FindObjectOfType<DailyNotification>()!.ScheduleCustom();
        Assert.True(Logged("Notification: Exception in Creating...schedule refused"));
        // Still 1 from the first start, as the refused request throws before it is counted.
        Assert.Equal(1, service.scheduled);
    }

    /// <summary>
    /// The two values are too long in different ways. `int.MaxValue` hours is more than a
    /// `TimeSpan` can hold; 100,000,000 hours, about 11,400 years, fits one but leads past the year
    /// 9999, where `DateTime` ends.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(100_000_000)]
    public void A_delay_too_long_to_schedule_is_logged_and_never_escapes_the_start(int hours)
    {
        using var host = new HeadlessHost(c => c.Add("S", () => Reminder(hours)));
        host.Load("S").Frame();
        Reported();
        Assert.True(Logged("Notification: Daily Notification Canceled."));
        // Only the start of the line is compared, because the exception's own text follows it.
        Assert.Contains(Engine.Diagnostics.Log.Lines.Snapshot(), l => l.Message.StartsWith("Notification: Exception in Creating..."));
        Assert.False(Logged("Notification: Scheduled Success."));
        Assert.Null(((FileReminderService)PlatformServices.notifications).ReadPending());
    }

    /// <summary>
    /// The request made last decides: a cancel at the end leaves nothing pending, and a cancel
    /// earlier on does not remove a later schedule.
    /// </summary>
    [Theory]
    [InlineData(new[] { "schedule 2", "cancel", "schedule 5" }, 5)]
    [InlineData(new[] { "schedule 2", "schedule 5", "cancel" }, null)]
    [InlineData(new[] { "cancel", "schedule 5", "schedule 2" }, 2)]
    public async Task Requests_made_without_waiting_reach_the_file_in_the_order_they_were_made(string[] requests, int? expectedHours)
    {
        var service = new FileReminderService(dataPath);
        var reminder = new GameObject("Reminder").AddComponent<DailyNotification>();
        foreach (var request in requests)
        {
            if (request == "cancel")
            {
                // The task is dropped on purpose, here and for `Schedule`. Awaiting each one would
                // put the requests in order by itself and leave the service's own ordering
                // untested.
                _ = service.Cancel(DailyNotification.ReminderId);
                continue;
            }
            // One component serves all requests, so each is built before the hours change again.
            // "schedule 5" loses its prefix and gives 5.
            reminder.Hours = int.Parse(request["schedule ".Length..]);
            _ = service.Schedule(reminder.BuildRequest());
        }
        await service.WhenIdle();
        var pending = service.ReadPending();
        Assert.Equal(expectedHours, pending is null ? null : (int)(pending.dueUtc - pending.scheduledUtc).TotalHours);
    }

    [Fact]
    public async Task Whatever_stands_at_the_reminder_s_temporary_name_is_replaced_not_written_through()
    {
        // Where the platform cannot make such files, the test ends here and passes without
        // checking anything.
        if (!NonRegularFiles.supported) return;
        var temporary = Path.Combine(dataPath, FileReminderService.FileName + ".tmp");
        var elsewhere = Path.Combine(dataPath, "elsewhere.txt");
        File.WriteAllText(elsewhere, "keep");
        // The link leads from the temporary name to another file. Writing through it would
        // overwrite "keep", so that file's text shows whether the link was replaced or followed.
        File.CreateSymbolicLink(temporary, elsewhere);
        var service = new FileReminderService(dataPath);
        var reminder = new GameObject("Reminder").AddComponent<DailyNotification>();
        reminder.Hours = 3;

        await service.Schedule(reminder.BuildRequest());

        Assert.Equal("keep", File.ReadAllText(elsewhere));
        Assert.Equal(DailyNotification.ReminderId, service.ReadPending()!.request.identifier);
        NonRegularFiles.MakeNamedPipe(temporary);
        // Opening a named pipe for writing can block until something reads from it, so the time
        // limit turns a hang into a failure.
        await service.Schedule(reminder.BuildRequest()).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.False(File.Exists(temporary));
    }

    [Fact]
    public void Events_and_the_reminder_still_queued_when_the_app_quits_are_in_their_files_afterwards()
    {
        using var host = new HeadlessHost(c => c.Add("S", () =>
        {
            Reminder(hours: 3);
            new GameObject("Quit").AddComponent<PendingWorkAtQuit>();
        }));
        host.Load("S").Frame();
        // Nothing waits for these writes before the quit, so the files are complete only if
        // quitting lets the queues finish.
        for (var i = 0; i < 50; i++) CustomAnalytics.logDesignEvent("event" + i);
        host.Quit();

        // The start event and the fifty logged here.
        Assert.Equal(51, File.ReadAllLines(analyticsFile).Length);
        // A new service instance has seen no request, so what it returns must come from the file.
        Assert.Equal(1234, new FileReminderService(dataPath).ReadPending()!.request.identifier);
    }

    // Blocks rather than awaits: the frames played after it must stay on the test's thread.
    private static void Reported() => GameObject.FindObjectOfType<DailyNotification>()!.WhenReported().Wait();

    /// <summary>
    /// The values are set after `AddComponent`, which is early enough because the component
    /// schedules when it starts. Scenes call this as they are built.
    /// </summary>
    private static void Reminder(int hours)
    {
        var reminder = new GameObject("Reminder").AddComponent<DailyNotification>();
        reminder.Hours = hours;
        reminder.MessageText = "Come back";
    }

    private sealed class FailingReminders : ILocalNotificationService
    {
        public bool failCancel;
        public bool failSchedule;
        /// <summary>
        /// Counts only the requests that were accepted.
        /// </summary>
        public int scheduled;

        public Task Cancel(int identifier) =>
            failCancel ? Task.FromException(new IOException("cancel refused")) : Task.CompletedTask;

        public Task Schedule(NotificationRequest request)
        {
            if (failSchedule) throw new IOException("schedule refused");
            scheduled++;
            return Task.CompletedTask;
        }
    }
}
