using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Services;

/// <summary>
/// Keeps one reminder pending: each start cancels it and schedules a new one <see cref="Hours"/>
/// ahead, so a player who keeps coming back never sees it.
/// </summary>
public sealed class DailyNotification : Behaviour
{
    public const int ReminderId = 1234;
    public const string LargeIcon = "app_icon";

    [NotReset("a fixed pattern, only read")]
    private static readonly long[] vibratePattern = [500, 500, 500, 500, 500, 500];

    public int Hours = 24;
    public string MessageText = "";

    private Task reports = Task.CompletedTask;

    /// <summary>Completes once every cancel and schedule asked for so far has ended and been logged.</summary>
    internal Task WhenReported() => reports;

    protected override void Start()
    {
        Report(() => PlatformServices.notifications.Cancel(ReminderId),
            "Notification: Daily Notification Canceled.", "Notification: Exception in Scheduling...");
        ScheduleCustom();
    }

    /// <summary>Builds and schedules the reminder; a request that cannot be built (a delay too long to hold) is logged like a refused one.</summary>
    public void ScheduleCustom() =>
        Report(() => PlatformServices.notifications.Schedule(BuildRequest()),
            "Notification: Scheduled Success.", "Notification: Exception in Creating...");

    private void Report(Func<Task> call, string success, string failurePrefix) =>
        reports = Task.WhenAll(reports, LogOutcome(call, success, failurePrefix));

    /// <summary>Logs how <paramref name="call"/> ended, whether it fails at once or later on the service's worker.</summary>
    private static async Task LogOutcome(Func<Task> call, string success, string failurePrefix)
    {
        try
        {
            await call();
            Log.Debug(success);
        }
        catch (Exception e)
        {
            Log.Debug(failurePrefix + e.Message);
        }
    }

    internal NotificationRequest BuildRequest() => new()
    {
        identifier = ReminderId,
        delay = TimeSpan.FromSeconds(Hours * 3600d),
        title = Application.productName,
        message = MessageText,
        tickerText = MessageText,
        multiLine = false,
        sound = true,
        customSound = null,
        vibrate = true,
        vibratePatternMs = vibratePattern,
        light = true,
        lightOnMs = 1000,
        lightOffMs = 1000,
        lightColor = new Color(1f, 0f, 0f, 1f),
        smallIcon = NotificationRequest.BuiltInStarIcon,
        smallIconColor = new Color(0f, 0.5f, 0f, 1f),
        largeIcon = LargeIcon,
        timing = NotificationTiming.Inexact,
        importance = NotificationImportance.Max,
        callbackData = "notification created at " + DateTime.Now,
        repeat = false,
    };
}
