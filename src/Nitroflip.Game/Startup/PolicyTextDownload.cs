using System.Text;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Startup;

/// <summary>
/// Fetches the consent screen's policy text on a worker: only from an http(s) address, at most
/// <see cref="MaxBytes"/>, within a time limit. The answer is made plain text (no control
/// characters but line breaks and tabs); a page that looks like HTML is refused, so the screen
/// keeps its built-in text.
/// </summary>
public static class PolicyTextDownload
{
    public const int MaxBytes = 64 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    // Words that betray a web page rather than the plain text the screen expects.
    private static readonly string[] htmlMarkers = ["head", "div", "element", "script"];

    [NotReset("one connection pool for the process; it holds no game state")]
    private static readonly HttpClient http = new(new SocketsHttpHandler { MaxAutomaticRedirections = 3 }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Downloads the text at <paramref name="address"/>; never throws, a failure is in the result.</summary>
    public static async Task<PolicyTextResult> Fetch(string address, TimeSpan timeout)
    {
        if (!IsWebAddress(address, out var uri)) return PolicyTextResult.Failed($"\"{address}\" is not an http or https address");
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            var bytes = await Download(uri, limit.Token).ConfigureAwait(false);
            return Interpret(Encoding.UTF8.GetString(bytes.Span));
        }
        catch (OperationCanceledException)
        {
            return PolicyTextResult.Failed($"no answer from {uri} within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the screen must get its answer and show its buttons.
            return PolicyTextResult.Failed($"cannot download {uri}: {(e.Message.Length > 0 ? e.Message : e.GetType().Name)}");
        }
    }

    public static bool IsWebAddress(string address, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps || parsed.Host.Length == 0) return false;
        uri = parsed;
        return true;
    }

    /// <summary>The downloaded text as the screen shows it, or refused when it is a web page or empty.</summary>
    public static PolicyTextResult Interpret(string downloaded)
    {
        foreach (var marker in htmlMarkers)
            if (downloaded.Contains(marker, StringComparison.Ordinal)) return PolicyTextResult.Refused("the answer is a web page, not plain text");
        var plain = Plain(downloaded);
        return plain.Trim().Length == 0 ? PolicyTextResult.Refused("the answer is empty") : PolicyTextResult.Downloaded(plain);
    }

    private static string Plain(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text.Replace("\r\n", "\n", StringComparison.Ordinal))
        {
            if (c == '\n' || c == '\t' || !char.IsControl(c) && c != '\uFEFF') builder.Append(c);
            else if (c == '\r') builder.Append('\n');
        }
        return builder.ToString();
    }

    private static async Task<ReadOnlyMemory<byte>> Download(Uri uri, CancellationToken cancel)
    {
        using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        return await BoundedHttpBody.Read(response, MaxBytes, cancel).ConfigureAwait(false);
    }
}
