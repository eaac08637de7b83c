/*
 * Follows remote values from a source to RemoteValues.Instance, covering defaults, fetching,
 * activation, caching and failure. The first tests use a ScriptedRemoteConfig whose fetch ends on
 * command; later ones use DesktopRemoteConfig with files, a pipe or a local listener. The order is
 * to install the service, call iniliaze, then pump frames on the shared host, because the result
 * of a fetch takes effect during a frame. Log lines show how a fetch ended, and a LifeValue of 3
 * shows that the defaults are still active.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Services;
using Nitroflip.Game.Tests.Support;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Game.Tests.Services;

public sealed class RemoteValuesTests : GameTestContext
{
    private readonly HeadlessHost host = new HeadlessHost(c => c.Add("S", () => { })).Load("S");

    /// <summary>
    /// The host goes first, while what the base class set up is still in place.
    /// </summary>
    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Defaults_hold_until_a_successful_fetch_is_activated_and_initialising_twice_fetches_once()
    {
        var service = new ScriptedRemoteConfig();
        PlatformServices.remoteConfig = service;
        RemoteValues.Instance.iniliaze();
        // The second call must not start another fetch; the count below stays at 1.
        RemoteValues.Instance.iniliaze();
        Assert.Equal(1, service.fetchCount);
        Assert.True(Logged("RemoteConfig::Fetching data..."));
        Assert.Equal(3, RemoteValues.Instance.LifeValue);
        Assert.Equal(1, RemoteValues.Instance.getRemoteValue(RemoteValues.ShowBanner).LongValue);
        Assert.True(Logged("Getting Remote Value for Key: Life Value:3"));

        service.fetched[RemoteValues.Life] = ConfigValue.Of(5);
        service.fetchTime = new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Utc);
        // Ending the fetch does not change the values by itself: LifeValue is still 3 on the next
        // line and becomes 5 only after a frame has run.
        service.End(TaskStatus.RanToCompletion, RemoteFetchStatus.Success);
        Assert.Equal(3, RemoteValues.Instance.LifeValue);
        host.Frame();
        Assert.True(Logged("RemoteConfig::Fetch completed successfully!"));
        Assert.True(Logged("RemoteConfig::Remote data loaded and ready (last fetch time 12/22/2026 10:00:00)."));
        Assert.Equal(5, RemoteValues.Instance.LifeValue);
    }

    /// <summary>
    /// The task's outcome and the fetch status are logged separately. A throttled fetch, for
    /// example, is a task that ran to completion with a Failure status, so its first line reports
    /// completion and its second the throttling. A cancelled task gets no status line.
    /// </summary>
    [Theory]
    [InlineData(TaskStatus.Faulted, RemoteFetchStatus.Failure, RemoteFetchFailure.Error, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData(TaskStatus.RanToCompletion, RemoteFetchStatus.Failure, RemoteFetchFailure.Throttled, "Fetch completed successfully!", "Fetch throttled until 12/23/2026 01:00:00")]
    [InlineData(TaskStatus.RanToCompletion, RemoteFetchStatus.Pending, RemoteFetchFailure.None, "Fetch completed successfully!", "Latest Fetch call still pending.")]
    [InlineData(TaskStatus.Canceled, RemoteFetchStatus.Failure, RemoteFetchFailure.Invalid, "Fetch canceled.", null)]
    public void A_fetch_that_does_not_succeed_is_logged_and_leaves_the_defaults(TaskStatus outcome, RemoteFetchStatus status, RemoteFetchFailure failure, string taskLine, string? statusLine)
    {
        var service = new ScriptedRemoteConfig { throttledEndTime = new DateTime(2026, 12, 23, 1, 0, 0) };
        PlatformServices.remoteConfig = service;
        RemoteValues.Instance.iniliaze();
        // A 9 is waiting in the fetched values, so a LifeValue of 3 at the end shows that it was
        // not activated.
        service.fetched[RemoteValues.Life] = ConfigValue.Of(9);
        service.End(outcome, status, failure);
        host.Frame();

        Assert.True(Logged("RemoteConfig::" + taskLine));
        var lines = Engine.Diagnostics.Log.Lines.Snapshot().Select(l => l.Message).Where(m => m.StartsWith("RemoteConfig::")).ToList();
        // The "Fetching data..." line and the task line make 2; a status line makes 3. The exact
        // count also catches an extra success message.
        Assert.Equal(statusLine is null ? 2 : 3, lines.Count);
        if (statusLine is not null) Assert.Equal("RemoteConfig::" + statusLine, lines[^1]);
        Assert.Equal(3, RemoteValues.Instance.LifeValue);
    }

    [Fact]
    public void A_file_source_is_fetched_on_a_worker_cached_and_reused_within_its_lifetime()
    {
        var document = Path.Combine(dataPath, "remote.json");
        File.WriteAllText(document, """{ "Life": 5, "ShowBanner": 0, "Greeting": "hi" }""");
        Use(document);
        RemoteValues.Instance.iniliaze();
        PumpUntil(() => Logged("RemoteConfig::Fetch completed successfully!"));
        Assert.Equal(5, RemoteValues.Instance.LifeValue);
        Assert.Equal("hi", RemoteValues.Instance.getRemoteValue("Greeting").StringValue);
        Assert.True(File.Exists(Path.Combine(dataPath, DesktopRemoteConfig.CacheFileName)));

        // The source now says 7 while the cache from the first fetch holds 5, so the value read
        // after the relaunch tells which of the two was used.
        File.WriteAllText(document, """{ "Life": 7 }""");
        Relaunch();
        Use(document);
        RemoteValues.Instance.iniliaze();
        // Waiting for anything but the default lets a wrong 7 end the wait too, and the check
        // below then fails at once instead of timing out.
        PumpUntil(() => RemoteValues.Instance.LifeValue != 3);
        Assert.Equal(5, RemoteValues.Instance.LifeValue);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Documents are given as bytes because one holds 0xFF, which cannot occur in UTF-8 and could
    /// not be carried by a string. The padded one has 70 × 1024 = 71,680 letters, over the limit of
    /// 65,536 bytes. 99999999999 is whole but too large for a 32-bit integer, whose maximum is
    /// 2,147,483,647. In the last case the bytes are plain ASCII, and the lone surrogate appears
    /// only once the JSON escape is decoded.
    /// </summary>
    public static TheoryData<byte[], string> BadDocuments => new()
    {
        { Utf8("{ \"Life\": "), "not valid JSON" },
        { Utf8("[1, 2]"), "not a JSON object" },
        { Utf8("{ \"Life\": \"many\" }"), "should be a whole number" },
        { Utf8("{ \"Life\": 2.5 }"), "should be a whole number" },
        { Utf8("{ \"Life\": 99999999999 }"), "should be a whole number" },
        { Utf8("{ \"Extra\": { \"nested\": 1 } }"), "not a number, text or true/false" },
        { Utf8("{ \"Pad\": \"" + new string('x', 70 * 1024) + "\" }"), "larger than 64 KiB" },
        { [.. Utf8("{ \"Li"), 0xFF, .. Utf8("fe\": 5 }")], "not valid UTF-8" },
        { Utf8("{ \"Life\": 5, \"Greeting\": \"\\ud800\" }"), "lone surrogate" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void An_unusable_document_leaves_the_active_values_and_says_why(byte[] contents, string why)
    {
        var document = Path.Combine(dataPath, "remote.json");
        File.WriteAllBytes(document, contents);
        ExpectFailedFetch(document, why);
    }

    [Fact]
    public void A_named_pipe_as_the_source_fails_at_once_instead_of_waiting()
    {
        // Where named pipes are not supported the test returns here and passes without checking
        // anything.
        if (!NonRegularFiles.supported) return;
        var pipe = Path.Combine(dataPath, "remote.json");
        NonRegularFiles.MakeNamedPipe(pipe);
        // With no time limit to end the fetch, only the refusal of the pipe can.
        ExpectFailedFetch(pipe, "it is a named pipe, not a regular file", fetchTimeout: Timeout.InfiniteTimeSpan);
    }

    [Fact]
    public void A_redirect_to_a_file_address_fails_the_fetch_with_its_reason()
    {
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint when the
        // address is built.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // The answer is sent from a separate task because the test thread is busy pumping frames
        // until the fetch fails.
        var answering = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // The request is not read: the answer is the same whatever was asked.
            await stream.WriteAsync(Utf8("HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        });
        ExpectFailedFetch($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/values.json", "the server redirected to file:///etc/passwd");
        // Shows that the server did accept a connection and finish with it, so the failure was not
        // a refused connection.
        Assert.True(answering.IsCompleted);
    }

    [Fact]
    public void A_document_starting_with_a_byte_order_mark_is_accepted()
    {
        var document = Path.Combine(dataPath, "remote.json");
        // This encoding makes WriteAllText put the three-byte mark in front of the JSON.
        File.WriteAllText(document, """{ "Life": 6 }""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Use(document);
        RemoteValues.Instance.iniliaze();
        PumpUntil(() => RemoteValues.Instance.LifeValue != 3);
        Assert.Equal(6, RemoteValues.Instance.LifeValue);
    }

    /// <summary>
    /// Runs a whole fetch that must fail, from installing the service to checking what is left. The
    /// reason has to be in the same log line as the "cannot use" prefix. A document is refused as a
    /// whole: the one with the lone surrogate has a good Life of 5, yet LifeValue stays 3. No cache
    /// file may be written, or a later launch could find the refused values there.
    /// </summary>
    private void ExpectFailedFetch(string source, string why, TimeSpan? fetchTimeout = null)
    {
        Use(source, fetchTimeout);
        RemoteValues.Instance.iniliaze();
        PumpUntil(() => Logged("RemoteConfig::Fetch encountered an error."));
        Assert.Contains(Engine.Diagnostics.Log.Lines.Snapshot(), l => l.Message.StartsWith("RemoteConfig::cannot use the remote values") && l.Message.Contains(why));
        Assert.True(Logged("RemoteConfig::Fetch failed for unknown reason"));
        Assert.Equal(3, RemoteValues.Instance.LifeValue);
        Assert.False(File.Exists(Path.Combine(dataPath, DesktopRemoteConfig.CacheFileName)));
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_fails_the_fetch()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // The listener takes the connection into its backlog and never answers.
        var address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/values.json";
        // The short limit keeps the test quick; the default of 5 s is only compared as a constant
        // at the end.
        Use(address, fetchTimeout: TimeSpan.FromSeconds(0.2));
        RemoteValues.Instance.iniliaze();
        PumpUntil(() => Logged("RemoteConfig::Fetch encountered an error."));
        Assert.True(Logged($"RemoteConfig::cannot use the remote values from {address}: no answer within 0.2 s"));
        Assert.Equal(3, RemoteValues.Instance.LifeValue);
        Assert.Equal(TimeSpan.FromSeconds(5), DesktopRemoteConfig.DefaultFetchTimeout);
    }

    [Fact]
    public void Without_a_source_the_defaults_stay_and_the_log_says_so()
    {
        // No service is installed by this test, so the one already in place runs with no source;
        // its fetch still counts as completed successfully.
        RemoteValues.Instance.iniliaze();
        PumpUntil(() => Logged("RemoteConfig::Fetch completed successfully!"));
        Assert.Contains(Engine.Diagnostics.Log.Lines.Snapshot(), l => l.Message.Contains("no remote values source was given"));
        Assert.Equal(3, RemoteValues.Instance.LifeValue);
    }

    [Theory]
    [InlineData("https://example.org/values.json", true)]
    [InlineData("http://127.0.0.1:8080/v", true)]
    [InlineData("values.json", true)]
    [InlineData("ftp://example.org/values.json", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("http://", false)]
    [InlineData(" ", false)]
    public void Only_http_addresses_and_file_paths_are_sources(string text, bool accepted)
    {
        Assert.Equal(accepted, RemoteConfigSource.TryParse(text, out var source, out var error));
        // The error text must be empty exactly when the source is accepted, so a refusal without a
        // reason fails as well.
        Assert.Equal(accepted, error.Length == 0);
        if (accepted) Assert.False(string.IsNullOrEmpty(source!.text));
    }

    /// <summary>
    /// Fails the test straight away if the source text does not parse, so a mistyped source is not
    /// taken for a failed fetch. A null timeout is passed on as it is.
    /// </summary>
    private void Use(string source, TimeSpan? fetchTimeout = null)
    {
        Assert.True(RemoteConfigSource.TryParse(source, out var parsed, out _));
        PlatformServices.remoteConfig = new DesktopRemoteConfig(dataPath, parsed, fetchTimeout);
    }

    // Only a guard against a fetch that never ends; nothing here depends on how fast it is.
    private void PumpUntil(Func<bool> condition) => host.PumpUntil(condition, wallSeconds: 60);
}
