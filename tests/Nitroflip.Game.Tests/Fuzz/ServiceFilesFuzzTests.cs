/*
 * Runs the remote values, their cache, the reminder and the analytics log against damaged files,
 * using the real services. Each test makes a good sample, and FuzzRun then puts a damaged variant
 * in a fresh folder where a new service instance has to cope with it. Fetch is the common path of
 * the two remote value tests, and Finish turns a task into the exception it ended with, or null.
 * The base seeds lie a million apart, so a seed given for replay belongs to one run only.
 */
using System.Text;
using System.Text.Json;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;
using Xunit.Abstractions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>
/// Damaged files of the service stand-ins (remote values and their cache, the reminder, the
/// analytics log) through the real services: every request ends, with the defaults or a reason,
/// and nothing already in a file is thrown away.
/// </summary>
public sealed class ServiceFilesFuzzTests : IDisposable
{
    private static readonly TimeSpan cacheLifetime = TimeSpan.FromHours(5);
    /// <summary>
    /// Life is 3 here and 5 in the good source, so the value read tells which of the two it came
    /// from.
    /// </summary>
    private static readonly Dictionary<string, ConfigValue> defaults = new(StringComparer.Ordinal)
    {
        [RemoteValues.Life] = ConfigValue.Of(3),
        [RemoteValues.ShowBanner] = ConfigValue.Of(1),
    };

    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit makes a new instance for each test, so each test has its own shared folder, and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string shared = Directory.CreateTempSubdirectory("nitroflip-fuzz-shared-").FullName;
    private readonly string goodSource;

    public ServiceFilesFuzzTests(ITestOutputHelper output)
    {
        this.output = output;
        goodSource = Path.Combine(shared, "remote.json");
        File.WriteAllText(goodSource, """{ "Life": 5, "ShowBanner": 0, "Greeting": "hé ☃" }""");
    }

    public void Dispose() => Directory.Delete(shared, recursive: true);

    [Fact]
    public void Damaged_remote_documents_end_the_fetch_with_values_or_a_reason_and_the_defaults()
    {
        // The size cap given here steers the HugeSize cases: a sparse file gets 65,537 to 131,072
        // bytes.
        FuzzRun.Run("remote documents", 2_000_000, File.ReadAllBytes(goodSource), 64 * 1024, (damaged, folder) =>
        {
            var source = Path.Combine(folder, "remote.json");
            damaged.WriteTo(source);
            // The folder is new and holds no cache, so the values can only come from the damaged
            // source or the defaults.
            var config = Fetch(folder, source);
            if (config.lastFetchStatus == RemoteFetchStatus.Failure)
            {
                Assert.NotEmpty(config.lastFailureMessage);
                // After a failed fetch there is nothing to activate, and Life must still be the
                // default.
                Assert.False(config.Activate());
                Assert.Equal(3, config.GetValue(RemoteValues.Life).LongValue);
            }
            else
            {
                Assert.True(config.Activate());
                // LongValue could hold more, but a Life outside the int range, such as 2147483648
                // from the damage, must not come through.
                Assert.InRange(config.GetValue(RemoteValues.Life).LongValue, int.MinValue, int.MaxValue);
            }
        }, output);
    }

    [Fact]
    public void A_damaged_remote_values_cache_is_passed_over_and_the_source_fetched()
    {
        var sampleFolder = Path.Combine(shared, "sample");
        Directory.CreateDirectory(sampleFolder);
        // Fetched only for its side effect: it leaves the cache file that is read as the sample.
        Fetch(sampleFolder, goodSource);
        var sample = File.ReadAllBytes(Path.Combine(sampleFolder, DesktopRemoteConfig.CacheFileName));

        FuzzRun.Run("remote values caches", 3_000_000, sample, BoundedFile.StateFileLimit, (damaged, folder) =>
        {
            // Has to be in place before Fetch creates the service, which is given the same folder.
            damaged.WriteTo(Path.Combine(folder, DesktopRemoteConfig.CacheFileName));
            var config = Fetch(folder, goodSource);
            Assert.Equal(RemoteFetchStatus.Success, config.lastFetchStatus);
            Assert.True(config.Activate());
            // A variant that is still a fresh cache of this source may be used, and its values are then its own;
            // but one whose "Life" is intact gives that.
            var life = config.GetValue(RemoteValues.Life).LongValue;
            // && binds tighter than ||, so a Life other than 5 passes only for a variant with
            // bytes that no longer contain the intact text. With a special file in place of the
            // cache, Life must be 5.
            Assert.True(life == 5 || damaged.bytes is { } bytes && !Encoding.Latin1.GetString(bytes).Contains("\"Life\": 5"), $"Life is {life}");
        }, output);
    }

    [Fact]
    public void A_damaged_reminder_file_is_read_as_no_reminder_and_replaced_by_the_next_one()
    {
        var reminder = new GameObject("Reminder").AddComponent<DailyNotification>();
        reminder.Hours = 24;
        reminder.MessageText = "Come back ☃";
        var request = reminder.BuildRequest();
        var sampleService = new FileReminderService(shared);
        // A null from Finish means the task ended without a fault, so the sample file can be read
        // next.
        Assert.Null(Finish(sampleService.Schedule(request)));
        var sample = File.ReadAllBytes(Path.Combine(shared, FileReminderService.FileName));

        FuzzRun.Run("reminder files", 4_000_000, sample, BoundedFile.StateFileLimit, (damaged, folder) =>
        {
            damaged.WriteTo(Path.Combine(folder, FileReminderService.FileName));
            var service = new FileReminderService(folder);
            // Must not throw on the damaged file. Some variants still read as a reminder, and
            // those must at least have a message.
            var pending = service.ReadPending();
            if (pending is not null) Assert.NotNull(pending.request.message);

            // Only a folder in the way can stop the reminder being replaced, and that is a failure with its reason.
            var cancelled = Finish(service.Cancel(DailyNotification.ReminderId));
            var scheduled = Finish(service.Schedule(request));
            // Only a real folder is excused; a link to a folder must be replaced like the other
            // cases. How Cancel ended is not checked here.
            if (damaged.special == SpecialFileKind.Folder)
            {
                Assert.True(scheduled is IOException or UnauthorizedAccessException, $"schedule ended with {scheduled}");
                return;
            }
            Assert.Null(cancelled);
            Assert.Null(scheduled);
            // Read back through the service, so the new reminder has to be readable and not merely
            // written.
            Assert.Equal(request.message, service.ReadPending()?.request.message);
        }, output);
        Runtime.Reset();
    }

    [Fact]
    public void A_damaged_analytics_log_only_grows_and_a_pipe_or_device_in_its_place_is_passed_by()
    {
        var sampleAnalytics = new JsonLinesAnalytics(shared);
        sampleAnalytics.LogEvent("GameStarted", "version", "1.0.0");
        sampleAnalytics.LogEvent("CH_1LevelStarted7");
        sampleAnalytics.LogEvent("item_updrade", "bike", "3");
        // The events must have reached the file before it is read as the sample, hence the wait.
        Assert.Null(Finish(sampleAnalytics.WhenIdle()));
        var sample = File.ReadAllBytes(sampleAnalytics.filePath!);

        FuzzRun.Run("analytics logs", 5_000_000, sample, BoundedFile.StateFileLimit, (damaged, folder) =>
        {
            var path = Path.Combine(folder, JsonLinesAnalytics.FileName);
            damaged.WriteTo(path);
            // Null for pipes, devices, folders and links, which have no length to compare. An
            // empty file gives 0, which still counts as a length.
            var before = damaged.special == SpecialFileKind.Sparse ? damaged.sparseLength : damaged.bytes?.LongLength;
            var analytics = new JsonLinesAnalytics(folder);
            analytics.LogEvent("fuzz", "seed", damaged.seed);
            Assert.Null(Finish(analytics.WhenIdle()));

            if (before is { } length)
            {
                using var file = File.OpenRead(path);
                // The length is enough for a sparse file; the contents are loaded only for
                // variants that carry bytes.
                Assert.True(file.Length > length, "the event was appended");
                if (damaged.bytes is { } bytes)
                {
                    var after = File.ReadAllBytes(path);
                    Assert.True(after.AsSpan(0, bytes.Length).SequenceEqual(bytes), "what was in the log is kept");
                    // Parses everything after the old contents as one document. Line breaks around
                    // it are allowed as white space, but a second event would make the parse
                    // throw.
                    using var line = JsonDocument.Parse(after.AsMemory(bytes.Length));
                    Assert.Equal("fuzz", line.RootElement.GetProperty("name").GetString());
                }
            }
            else if (damaged.special != SpecialFileKind.DanglingLink)
            {
                // Where the log cannot be appended to, WhenIdle still ends without a fault and the
                // loss shows only as this warning.
                Assert.Contains(Log.Lines.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.StartsWith("Analytics: cannot write"));
            }
        }, output);
    }

    /// <summary>
    /// Sets the defaults before fetching, so that a failed fetch has values to fall back on. The
    /// one fault accepted is RemoteFetchException, and the status must have left Pending either
    /// way.
    /// </summary>
    private static DesktopRemoteConfig Fetch(string dataPath, string source)
    {
        Assert.True(RemoteConfigSource.TryParse(source, out var parsed, out _));
        var config = new DesktopRemoteConfig(dataPath, parsed);
        config.SetDefaults(defaults);
        var fault = Finish(config.FetchAsync(cacheLifetime));
        Assert.True(fault is null or RemoteFetchException, $"the fetch ended with {fault}");
        Assert.NotEqual(RemoteFetchStatus.Pending, config.lastFetchStatus);
        return config;
    }

    /// <summary>Waits for the task (the case's hang guard bounds it) and gives its fault, if any.</summary>
    private static Exception? Finish(Task task)
    {
        try
        {
            // Wait wraps a task's fault in an AggregateException; the inner one is returned rather
            // than thrown, so callers can check its type.
            task.Wait();
            return null;
        }
        catch (AggregateException e)
        {
            return e.InnerException;
        }
    }
}
