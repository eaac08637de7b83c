using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Platform;

/// <summary>
/// The outside services the game talks to. The host calls <see cref="Configure"/> once the data
/// folder is chosen; until then (and after <see cref="Reset"/>) they keep nothing on disk. Their
/// file work runs on workers; <see cref="FinishPendingWork"/> waits for it.
/// </summary>
public static class PlatformServices
{
    /// <summary>The analytics event written when the services start, so every run leaves a trace.</summary>
    public const string StartEvent = "GameStarted";

    /// <summary>The longest the app waits for queued file work before it ends or replaces the services.</summary>
    public static readonly TimeSpan PendingWorkLimit = TimeSpan.FromSeconds(2);

    public static IAdMediation ads { get; set; } = new HouseAdService(AdFill.Always);
    public static IRemoteConfigService remoteConfig { get; set; } = new DesktopRemoteConfig("", null);
    public static IAnalyticsService analytics { get; set; } = new JsonLinesAnalytics("");
    public static ILocalNotificationService notifications { get; set; } = new FileReminderService("");

    /// <summary>Sets up every service over <paramref name="dataPath"/>, with the ad fill and remote values source the player chose.</summary>
    public static void Configure(string dataPath, AdFill fill, RemoteConfigSource? remoteSource)
    {
        FinishPendingWork();
        ads = new HouseAdService(fill);
        remoteConfig = new DesktopRemoteConfig(dataPath, remoteSource);
        analytics = new JsonLinesAnalytics(dataPath);
        notifications = new FileReminderService(dataPath);
        analytics.LogEvent(StartEvent, "version", Application.version);
    }

    /// <summary>Waits, at most <see cref="PendingWorkLimit"/>, for the file work queued so far; says so if it runs out of time.</summary>
    public static void FinishPendingWork()
    {
        Task[] pending = [WhenIdle(analytics), WhenIdle(notifications)];
        if (!Task.WaitAll(pending, PendingWorkLimit))
            Log.Warning($"Platform services: file work still pending after {PendingWorkLimit.TotalSeconds} s; it may be lost");
    }

    private static Task WhenIdle(object service) => service is IQueuedFileWork queued ? queued.WhenIdle() : Task.CompletedTask;

    /// <summary>Back to the start-of-process services, keeping nothing on disk.</summary>
    public static void Reset() => Configure("", AdFill.Always, null);
}
