/*
 * Imitates a remote configuration service that the test drives step by step. FetchAsync hands out
 * a task that stays pending until End settles it, so callers can be observed in mid-fetch. Values
 * placed in fetched have no effect until Activate copies them to active, which GetValue prefers
 * over the defaults.
 */
using Nitroflip.Game.Platform;

namespace Nitroflip.Game.Tests.Support;

/// <summary>A remote configuration service whose fetch ends when and how the test says.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfigService
{
    private readonly Dictionary<string, ConfigValue> defaults = new();
    private readonly Dictionary<string, ConfigValue> active = new();
    /// <summary>
    /// Holds only the latest fetch, so End needs a FetchAsync before it and can settle each fetch
    /// once.
    /// </summary>
    private TaskCompletionSource? fetch;

    public int fetchCount { get; private set; }
    public Dictionary<string, ConfigValue> fetched { get; } = new();

    public RemoteFetchStatus lastFetchStatus { get; set; } = RemoteFetchStatus.NoFetchYet;
    public RemoteFetchFailure lastFetchFailure { get; set; }
    public string lastFailureMessage { get; set; } = "";
    public DateTime throttledEndTime { get; set; }
    public DateTime fetchTime { get; set; }

    public void SetDefaults(IReadOnlyDictionary<string, ConfigValue> values)
    {
        foreach (var (key, value) in values) defaults[key] = value;
    }

    public Task FetchAsync(TimeSpan cacheLifetime)
    {
        fetchCount++;
        fetch = new TaskCompletionSource();
        return fetch.Task;
    }

    /// <summary>Ends the fetch as the test says: completed, faulted or cancelled, with the status the service reports.</summary>
    public void End(TaskStatus outcome, RemoteFetchStatus status, RemoteFetchFailure failure = RemoteFetchFailure.None)
    {
        // The status is set before the task is settled, because continuations may run inside the
        // Set call and read it.
        lastFetchStatus = status;
        lastFetchFailure = failure;
        if (outcome == TaskStatus.Faulted) fetch!.SetException(new RemoteFetchException("the server said no"));
        else if (outcome == TaskStatus.Canceled) fetch!.SetCanceled();
        else fetch!.SetResult();
    }

    public bool Activate()
    {
        // Merges into the active values: a key activated earlier stays when fetched lacks it.
        foreach (var (key, value) in fetched) active[key] = value;
        return fetched.Count > 0;
    }

    public ConfigValue GetValue(string key) =>
        active.TryGetValue(key, out var value) ? value : defaults.TryGetValue(key, out var fallback) ? fallback : default;
}
