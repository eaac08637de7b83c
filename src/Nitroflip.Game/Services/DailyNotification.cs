using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Services;

/// <summary>
/// Keeps one reminder pending: each start cancels it and schedules a new one <see cref="Hours"/>
/// ahead, so a player who keeps coming back never sees it.
/// </summary>
public sealed class DailyNotification : Behaviour
{
    public const int ReminderId = 1234;
    public const string LargeIcon = "app_icon";

    private static readonly long[] vibratePattern = [500, 500, 500, 500, 500, 500];

    public int Hours = 24;
    public string MessageText = "";

    protected override void Start()
    {
        try
        {
            PlatformServices.notifications.Cancel(ReminderId);
            Log.Debug("Notification: Daily Notification Canceled.");
        }
        catch (Exception e)
        {
            Log.Debug("Notification: Exception in Scheduling..." + e.Message);
        }
        ScheduleCustom();
    }

    public void ScheduleCustom()
    {
        try
        {
            PlatformServices.notifications.Schedule(BuildRequest());
            Log.Debug("Notification: Scheduled Success.");
        }
        catch (Exception e)
        {
            Log.Debug("Notification: Exception in Creating..." + e.Message);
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
