namespace Nitroflip.Engine.Core;

public enum NetworkReachability { NotReachable, ReachableViaLocalAreaNetwork }

/// <summary>The running app: identity, quitting, opening outside addresses.</summary>
public static class Application
{
    public static string identifier { get; set; } = "com.nitroflip.game";
    public static string productName { get; set; } = "Nitroflip";
    public static string version { get; set; } = "1.0.0";

    /// <summary>Folder of the player's saved data; the host sets it before the first scene.</summary>
    public static string dataPath { get; set; } = "";

    public static bool quitRequested { get; private set; }

    /// <summary>Whether the device has a network; the host says so once it has looked, and until then there is none.</summary>
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.NotReachable;

    /// <summary>How the host opens an address (the system browser); null where there is nothing to open it with.</summary>
    public static IUrlOpener? urlOpener { get; set; }

    /// <summary>Addresses asked for, newest last, so tests and logs can see them.</summary>
    public static List<string> openedUrls { get; } = new();

    public static void OpenURL(string url)
    {
        openedUrls.Add(url);
        Diagnostics.Log.Debug($"Open address: {url}");
        urlOpener?.Open(url);
    }

    public static void Quit() => quitRequested = true;

    internal static void Reset()
    {
        quitRequested = false;
        openedUrls.Clear();
        urlOpener = null;
        internetReachability = NetworkReachability.NotReachable;
    }
}
