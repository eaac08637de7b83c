/*
 * Supplies remote configuration values in two steps, so that a finished fetch changes nothing
 * until the caller asks for it. SetDefaults comes first, because its values are both the fallback
 * and what a fetched document is read against. FetchAsync then sends a worker to a fresh cache or,
 * failing that, to the source, and Finish parks the result. Activate puts the parked set in force,
 * and GetValue reads it with the defaults behind it. Callers and worker share this state under one
 * lock.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Platform;

/// <summary>
/// Remote values for the desktop: fetched on a worker from a file or an http(s) address, kept in
/// the data folder for the cache lifetime. A document that is malformed, of the wrong types, too
/// large or too slow fails the fetch and leaves the active values in force.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfigService
{
    public const string CacheFileName = "remote-values.json";

    public static readonly TimeSpan DefaultFetchTimeout = TimeSpan.FromSeconds(5);
    private const int MostRedirects = 3;

    // Redirects are followed here, not by the handler, so one to anything but http(s) gets a plain reason.
    [NotReset("one connection pool for the process; it holds no game state")]
    private static readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// Guards the mutable fields below, which callers and the fetch worker both touch. It is held
    /// only for short reads and assignments, not across file or network work, so a getter does not
    /// wait for a download.
    /// </summary>
    private readonly object gate = new();
    private readonly string? cachePath;
    private readonly RemoteConfigSource? source;
    private readonly TimeSpan fetchTimeout;
    /// <summary>
    /// Replaced whole by SetDefaults and not changed in place, so a worker can go on reading the
    /// set it picked up after it has released the lock.
    /// </summary>
    private IReadOnlyDictionary<string, ConfigValue> defaults = new Dictionary<string, ConfigValue>();
    private Dictionary<string, ConfigValue> active = new(StringComparer.Ordinal);
    /// <summary>
    /// The set waiting for Activate; null when nothing new has arrived since the last activation.
    /// </summary>
    private Dictionary<string, ConfigValue>? fetched;
    private RemoteFetchStatus status = RemoteFetchStatus.NoFetchYet;
    private RemoteFetchFailure failure;
    private string failureMessage = "";
    private DateTime lastFetchTime;

    /// <param name="dataPath">Folder for the cache; empty keeps nothing between runs.</param>
    /// <param name="source">Where to fetch from; null leaves the defaults in force.</param>
    /// <param name="fetchTimeout">How long a fetch may take before it fails; <see cref="DefaultFetchTimeout"/> when not given.</param>
    public DesktopRemoteConfig(string dataPath, RemoteConfigSource? source, TimeSpan? fetchTimeout = null)
    {
        // A null path makes both ReadFreshCache and WriteCache return at once.
        cachePath = string.IsNullOrEmpty(dataPath) ? null : Path.Combine(dataPath, CacheFileName);
        this.source = source;
        this.fetchTimeout = fetchTimeout ?? DefaultFetchTimeout;
    }

    public RemoteFetchStatus lastFetchStatus { get { lock (gate) return status; } }
    public RemoteFetchFailure lastFetchFailure { get { lock (gate) return failure; } }
    public string lastFailureMessage { get { lock (gate) return failureMessage; } }
    public DateTime fetchTime { get { lock (gate) return lastFetchTime; } }

    /// <summary>This service never throttles, so the end of a throttle is always past.</summary>
    public DateTime throttledEndTime => DateTime.MinValue;

    public void SetDefaults(IReadOnlyDictionary<string, ConfigValue> values)
    {
        lock (gate) defaults = new Dictionary<string, ConfigValue>(values, StringComparer.Ordinal);
    }

    public Task FetchAsync(TimeSpan cacheLifetime)
    {
        // Set before the worker is queued, so a caller that looks right after this call sees
        // Pending and not the result of an earlier fetch.
        lock (gate) status = RemoteFetchStatus.Pending;
        return Task.Run(() => FetchOnWorker(cacheLifetime));
    }

    /// <summary>
    /// True once per parked set: a second call returns false until another fetch succeeds. The new
    /// set replaces the active one without merging, so a key it lacks falls back to its default,
    /// not to its previously active value.
    /// </summary>
    public bool Activate()
    {
        lock (gate)
        {
            if (fetched is null) return false;
            active = fetched;
            fetched = null;
            return true;
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var value)) return value;
            // A key unknown to both sets yields the default struct: kind Missing, an empty string,
            // 0 as a number.
            return defaults.TryGetValue(key, out var fallback) ? fallback : default;
        }
    }

    private async Task FetchOnWorker(TimeSpan cacheLifetime)
    {
        if (source is null)
        {
            // This failure completes the task normally, while a failed download or parse below
            // also throws; callers have to check the status as well as the task.
            Finish(RemoteFetchFailure.Invalid, "no remote values source was given, so the in-app defaults stay in force", null, default);
            return;
        }
        IReadOnlyDictionary<string, ConfigValue> expected;
        lock (gate) expected = defaults;
        if (ReadFreshCache(expected, cacheLifetime) is { } cached)
        {
            // Passes on the time of the original download, so fetchTime shows the age of the
            // values and not the moment the cache was read.
            Finish(RemoteFetchFailure.None, "", cached.Values, cached.FetchedAt);
            return;
        }
        string error;
        Dictionary<string, ConfigValue>? values;
        try
        {
            // One token spans the redirects and the body together: with the default, four requests
            // share 5 s. The HTTP client's own timeout is infinite, so this is the limit on a web
            // fetch.
            using var timeout = new CancellationTokenSource(fetchTimeout);
            var bytes = await Download(source, timeout.Token).ConfigureAwait(false);
            values = RemoteDocument.Parse(bytes, expected, out error);
        }
        catch (OperationCanceledException)
        {
            values = null;
            error = string.Create(CultureInfo.InvariantCulture, $"no answer within {fetchTimeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // Whatever goes wrong on the way must end the fetch as a failure with its reason;
            // an escaped exception would leave it pending forever.
            values = null;
            error = e.Message.Length > 0 ? e.Message : e.GetType().Name;
        }
        if (values is null)
        {
            var message = $"cannot use the remote values from {source}: {error}";
            // The failure is recorded before the throw, so whoever observes the faulted task
            // already finds the status and message in place.
            Finish(RemoteFetchFailure.Error, message, null, default);
            throw new RemoteFetchException(message);
        }
        var now = DateTime.UtcNow;
        WriteCache(values, now);
        Finish(RemoteFetchFailure.None, "", values, now);
    }

    /// <summary>
    /// Null values mean failure. In that case the parked set and its time stay untouched, so an
    /// earlier success that was not yet activated can still be.
    /// </summary>
    private void Finish(RemoteFetchFailure reason, string message, Dictionary<string, ConfigValue>? values, DateTime fetchedAt)
    {
        lock (gate)
        {
            failure = reason;
            failureMessage = message;
            status = values is null ? RemoteFetchStatus.Failure : RemoteFetchStatus.Success;
            if (values is null) return;
            fetched = values;
            lastFetchTime = fetchedAt;
        }
    }

    private static async Task<ReadOnlyMemory<byte>> Download(RemoteConfigSource from, CancellationToken cancel)
    {
        if (from.filePath is { } path)
        {
            var read = BoundedFile.ReadBytes(path, RemoteDocument.MaxBytes);
            return read.ok ? read.bytes : throw new IOException($"the file {path} cannot be used: {read.reason}");
        }
        var address = from.address!;
        // The count starts at 0 and is checked after the answer, so three redirects are followed
        // in up to four requests and a fourth redirect is refused.
        for (var redirects = 0; ; redirects++)
        {
            // Returns once the headers are in, leaving the body to be read under the size cap
            // instead of being buffered whole first.
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (RedirectTarget(response, address) is not { } next) return await BoundedHttpBody.Read(response, RemoteDocument.MaxBytes, cancel).ConfigureAwait(false);
            if (redirects == MostRedirects) throw new HttpRequestException($"the server redirected more than {MostRedirects} times");
            // An https source must not be sent on to plain http, where anyone on the way could answer for it.
            if (next.Scheme != Uri.UriSchemeHttps && (next.Scheme != Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
                throw new HttpRequestException($"the server redirected to {next}, which is not an address values may come from");
            // The next check compares with this hop, not the first address, so going http to https
            // and back to http is refused.
            address = next;
        }
    }

    /// <summary>
    /// A redirect status without a Location gives null, and the body reader then rejects it as an
    /// error status. A relative Location is resolved against the address just requested.
    /// </summary>
    private static Uri? RedirectTarget(HttpResponseMessage response, Uri requested) =>
        (int)response.StatusCode is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location
            ? location.IsAbsoluteUri ? location : new Uri(requested, location)
            : null;

    private (Dictionary<string, ConfigValue> Values, DateTime FetchedAt)? ReadFreshCache(IReadOnlyDictionary<string, ConfigValue> expected, TimeSpan lifetime)
    {
        if (cachePath is null) return null;
        var read = BoundedFile.ReadBytes(cachePath, BoundedFile.StateFileLimit);
        if (!read.ok)
        {
            if (read.outcome == FileReadOutcome.Refused) Log.Warning($"Remote values: the cache {cachePath} is ignored: {read.reason}");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(RemoteDocument.WithoutByteOrderMark(read.bytes));
            var root = document.RootElement;
            // A cache from another source does not count, however recent, so a changed source
            // takes effect on the next fetch.
            if (root.GetProperty("source").GetString() != source!.text) return null;
            var fetchedAt = DateTime.Parse(root.GetProperty("fetchedAt").GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var age = DateTime.UtcNow - fetchedAt;
            // A negative age means the clock was set back, which could keep the cache fresh far
            // too long. A lifetime of zero rejects any cache and so forces a download.
            if (age < TimeSpan.Zero || age >= lifetime) return null;
            var values = RemoteDocument.Read(root.GetProperty("values"), expected, out _);
            return values is null ? null : (values, fetchedAt);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // A damaged or foreign cache is only a missed shortcut: fetch again.
            return null;
        }
    }

    private void WriteCache(Dictionary<string, ConfigValue> values, DateTime fetchedAt)
    {
        if (cachePath is null) return;
        try
        {
            using var buffer = new MemoryStream();
            // The inner using ends before the buffer is read, because disposing the writer flushes
            // its last JSON into it.
            using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteString("source", source!.text);
                writer.WriteString("fetchedAt", fetchedAt.ToString("O", CultureInfo.InvariantCulture));
                writer.WritePropertyName("values");
                RemoteDocument.Write(writer, values);
                writer.WriteEndObject();
            }
            AtomicFile.WriteAllText(cachePath, Encoding.UTF8.GetString(buffer.ToArray()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written costs only the shortcut next time; the fetch itself
            // still succeeds.
            Log.Warning($"Remote values: cannot keep the fetched values in {cachePath}: {e.Message}");
        }
    }
}
