using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Platform;

/// <summary>
/// The outside services the game talks to. The host calls <see cref="Configure"/> once the data
/// folder is chosen; until then (and after <see cref="Reset"/>) they keep nothing on disk.
/// </summary>
public static class PlatformServices
{
    /// <summary>The analytics event written when the services start, so every run leaves a trace.</summary>
    public const string StartEvent = "GameStarted";

    public static IAdMediation ads { get; set; } = new HouseAdService(AdFill.Always);
    public static IRemoteConfigService remoteConfig { get; set; } = new DesktopRemoteConfig("", null);
    public static IAnalyticsService analytics { get; set; } = new JsonLinesAnalytics("");
    public static ILocalNotificationService notifications { get; set; } = new FileReminderService("");

    /// <summary>Sets up every service over <paramref name="dataPath"/>, with the ad fill and remote values source the player chose.</summary>
    public static void Configure(string dataPath, AdFill fill, RemoteConfigSource? remoteSource)
    {
        ads = new HouseAdService(fill);
        remoteConfig = new DesktopRemoteConfig(dataPath, remoteSource);
        analytics = new JsonLinesAnalytics(dataPath);
        notifications = new FileReminderService(dataPath);
        analytics.LogEvent(StartEvent, "version", Application.version);
    }

    /// <summary>Back to the start-of-process services, keeping nothing on disk.</summary>
    public static void Reset() => Configure("", AdFill.Always, null);
}
