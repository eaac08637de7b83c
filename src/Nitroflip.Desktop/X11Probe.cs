using System.Runtime.InteropServices;

namespace Nitroflip.Desktop;

/// <summary>
/// Asks the X server for a connection before raylib does: raylib crashes the process when its
/// own attempt fails, and a player should get a sentence instead.
/// </summary>
internal static partial class X11Probe
{
    /// <summary>Why the X display cannot be reached, or null when it can.</summary>
    public static string? Problem(string display)
    {
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"cannot connect to the X display {display}";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
