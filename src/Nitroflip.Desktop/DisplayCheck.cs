namespace Nitroflip.Desktop;

/// <summary>Whether there is a display to open a window on, asked before any native library is loaded.</summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open here, or null when a display is configured.</summary>
    public static string? MissingDisplayReason(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)";
    }

    /// <summary>
    /// A connection to the configured display, held while the window opens, or null with why the
    /// display does not answer; raylib opens X11 windows, also under Wayland's X server.
    /// </summary>
    public static IDisposable? HoldDisplay(Func<string, string?> environment, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = environment("DISPLAY");
        return string.IsNullOrEmpty(display) ? null : X11Probe.Connect(display, out problem);
    }
}
