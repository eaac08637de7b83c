using System.Globalization;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Services;

/// <summary>
/// Tunable values from the remote configuration service. Until a fetch has been activated the
/// in-app defaults are read, so "Life" is 3 on a first run.
/// </summary>
public sealed class RemoteValues
{
    public const string Life = "Life";
    public const string ShowBanner = "ShowBanner";

    private static readonly TimeSpan cacheLifetime = TimeSpan.FromHours(5);

    public static RemoteValues? _instance;

    public bool is_initialized;
    public Dictionary<string, ConfigValue> defaults = new(StringComparer.Ordinal);

    /// <summary>UTC time of initialisation: the start of the ad-delay clock.</summary>
    public DateTime initializedAtUtc;

    public static RemoteValues Instance => _instance ??= new RemoteValues();

    private static IRemoteConfigService service => PlatformServices.remoteConfig;

    /// <summary>Once per instance: hands the defaults to the service and starts the fetch.</summary>
    public void iniliaze()
    {
        if (is_initialized) return;
        defaults = new Dictionary<string, ConfigValue>(StringComparer.Ordinal)
        {
            [Life] = ConfigValue.Of(3),
            [ShowBanner] = ConfigValue.Of(1),
        };
        service.SetDefaults(defaults);
        initializedAtUtc = DateTime.UtcNow;
        log("Fetching data...");
        TaskCompletionPump.WhenDone(service.FetchAsync(cacheLifetime), FetchComplete);
        is_initialized = true;
    }

    public ConfigValue getRemoteValue(string key)
    {
        var value = service.GetValue(key);
        Log.Debug("Getting Remote Value for Key: " + key + " Value:" + value);
        return value;
    }

    /// <summary>"Life" read as a whole number and narrowed, as the first-play grant uses it.</summary>
    public int LifeValue => (int)getRemoteValue(Life).LongValue;

    public static void log(string msg) => Log.Debug("RemoteConfig::" + msg);

    // Runs on the main thread: the pump hands the finished task back here.
    private static void FetchComplete(Task fetch)
    {
        if (fetch.IsCanceled) log("Fetch canceled.");
        else if (fetch.IsFaulted) log("Fetch encountered an error.");
        else log("Fetch completed successfully!");
        var reason = service.lastFailureMessage;
        if (reason.Length > 0) log(reason);
        switch (service.lastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                service.Activate();
                log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", service.fetchTime));
                break;
            case RemoteFetchStatus.Failure when service.lastFetchFailure == RemoteFetchFailure.Throttled:
                log("Fetch throttled until " + service.throttledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case RemoteFetchStatus.Failure when service.lastFetchFailure == RemoteFetchFailure.Error:
                log("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Pending:
                log("Latest Fetch call still pending.");
                break;
        }
    }

    internal static void ResetShared() => _instance = null;
}
