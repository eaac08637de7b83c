namespace Nitroflip.Game.Platform;

/// <summary>
/// A remote configuration service: in-app defaults, a fetch that completes off the main thread,
/// and activation that makes fetched values the ones read.
/// </summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, ConfigValue> defaults);

    /// <summary>Fetches unless values younger than <paramref name="cacheLifetime"/> are cached; faults when the fetch fails.</summary>
    Task FetchAsync(TimeSpan cacheLifetime);

    RemoteFetchStatus lastFetchStatus { get; }
    RemoteFetchFailure lastFetchFailure { get; }

    /// <summary>Why the last fetch failed, in words; empty after a success.</summary>
    string lastFailureMessage { get; }

    DateTime throttledEndTime { get; }
    DateTime fetchTime { get; }

    /// <summary>Makes the values of the last successful fetch the active ones. False when there were none.</summary>
    bool Activate();

    /// <summary>The active value of <paramref name="key"/>, else its default, else a missing value.</summary>
    ConfigValue GetValue(string key);
}
