using System.Runtime.InteropServices;

namespace Nitroflip.Desktop;

/// <summary>
/// Asks the X server for a connection before raylib does: raylib crashes the process when its
/// own attempt fails, and a player should get a sentence instead. The connection stays open until
/// the window is up: an X server resets when its last client leaves, and a window opened during
/// that reset fails inside raylib just the same.
/// </summary>
internal sealed partial class X11Probe : IDisposable
{
    private IntPtr connection;

    private X11Probe(IntPtr connection) => this.connection = connection;

    /// <summary>An open connection to the X display, or null with why it cannot be reached.</summary>
    public static X11Probe? Connect(string display, out string? problem)
    {
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            problem = connection == IntPtr.Zero ? $"cannot connect to the X display {display}" : null;
            return connection == IntPtr.Zero ? null : new X11Probe(connection);
        }
        catch (DllNotFoundException)
        {
            problem = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }
    }

    public void Dispose()
    {
        if (connection == IntPtr.Zero) return;
        XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
