using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Services;

/// <summary>Sends the game's named events to the analytics service.</summary>
public static class CustomAnalytics
{
    private static IAnalyticsService service => PlatformServices.analytics;

    // Each design event's debug line, built once: a marker logs its event pass after pass.
    [NotReset("log lines built on first use; a new process builds the same")]
    private static readonly Dictionary<string, string> designEventLines = new();

    public static void logDesignEvent(string eventName)
    {
        service.LogEvent(eventName);
        if (!designEventLines.TryGetValue(eventName, out var line))
            designEventLines[eventName] = line = AdsUtility.Prefix + "Analytics: " + eventName;
        Log.Debug(line);
    }

    // The three level forms send the whole name the caller built; they differ only in who calls them.
    public static void logLevelStarted(string levelNo = "") => service.LogEvent(levelNo);
    public static void logLevelFailed(string levelNo = "") => service.LogEvent(levelNo);
    public static void logLevelCompleted(string levelNo = "") => service.LogEvent(levelNo);

    public static void earn_virtual_currency(string currency, int amount) => service.LogEvent("earn_virtual_currency", currency, amount);

    public static void upgrade_item(string name, string details) => service.LogEvent("item_updrade", name, details);

    /// <summary>Spending is not reported.</summary>
    public static void spent_virtual_currency(string currency, int amount) { }
}
