using System.ComponentModel;
using System.Diagnostics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Desktop;

/// <summary>
/// Opens web addresses in the desktop's own browser through xdg-open. The address goes to it as
/// one argument, with no shell between, and only an absolute http or https address is passed on;
/// a missing opener, a failed start or a non-zero exit is written to the log.
/// </summary>
internal sealed class SystemBrowser : IUrlOpener
{
    private const string Opener = "xdg-open";

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Browser: \"{url}\" is not an http or https address; not opened");
            return;
        }
        var start = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process is null) Log.Warning($"Browser: {Opener} did not start for {uri.AbsoluteUri}");
            else _ = ReportExit(process, uri.AbsoluteUri);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Browser: could not run {Opener} for {uri.AbsoluteUri}: {e.Message}");
        }
    }

    private static async Task ReportExit(Process process, string url)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = await process.StandardError.ReadToEndAsync().ConfigureAwait(false);
            await output.ConfigureAwait(false);
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (process.ExitCode != 0)
                Log.Warning($"Browser: {Opener} ended with code {process.ExitCode} for {url}{(errors.Length > 0 ? ": " + errors.Trim() : "")}");
        }
    }
}
