namespace Nitroflip.Game.Platform;

/// <summary>Where remote values come from: a local file or an http(s) address, checked before use.</summary>
public sealed class RemoteConfigSource
{
    private RemoteConfigSource(Uri? address, string? filePath)
    {
        this.address = address;
        this.filePath = filePath;
    }

    /// <summary>Set for an http or https source.</summary>
    public Uri? address { get; }

    /// <summary>Set (as a full path) for a file source.</summary>
    public string? filePath { get; }

    /// <summary>The source as the player gave it, normalised; cached values remember it.</summary>
    public string text => address?.AbsoluteUri ?? filePath!;

    /// <summary>Accepts an http(s) address or a file path; anything else gets a message for the player.</summary>
    public static bool TryParse(string value, out RemoteConfigSource? source, out string error)
    {
        source = null;
        error = "";
        if (string.IsNullOrWhiteSpace(value))
        {
            error = "the remote values source is empty";
            return false;
        }
        if (value.Contains("://", StringComparison.Ordinal))
        {
            if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0)
            {
                source = new RemoteConfigSource(uri, null);
                return true;
            }
            error = $"the remote values address \"{value}\" is not an http or https address";
            return false;
        }
        try
        {
            source = new RemoteConfigSource(null, Path.GetFullPath(value));
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"the remote values file \"{value}\" is not a usable path: {e.Message}";
            return false;
        }
    }

    public override string ToString() => text;
}
