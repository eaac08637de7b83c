using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Platform;

/// <summary>
/// The store and publisher pages the menu links to (the privacy policy's address is the start-up's), and the one way out to them. Only absolute http and https
/// addresses are handed to the host's browser: an address built from a setting or an app
/// identifier can never become a file, a command or another program's scheme.
/// </summary>
public static class OutsideLinks
{
    /// <summary>The app's store page is this prefix followed by the app's identifier.</summary>
    public const string StorePagePrefix = "https://nitroflip.example/store/details?id=";
    public const string PublisherPage = "https://nitroflip.example/games";

    public static string storePage => StorePagePrefix + Uri.EscapeDataString(Application.identifier);

    /// <summary>Opens <paramref name="address"/> in the browser when it is a plain web address; false (and a warning) otherwise.</summary>
    public static bool Open(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            Log.Warning($"Link not opened: \"{address}\" is not an http or https address");
            return false;
        }
        Application.OpenURL(uri.AbsoluteUri);
        return true;
    }

    public static bool IsWebAddress(string address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address) || address.Any(char.IsControl) || address.Any(char.IsWhiteSpace)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.Host.Length == 0 || parsed.UserInfo.Length > 0) return false;
        uri = parsed;
        return true;
    }
}
