/*
 * Holds process-wide display settings in static properties, which start at 1280 by 720 landscape
 * and keep their values until set again or until Runtime.Reset restores them.
 */
namespace Nitroflip.Engine.Core;

public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait, PortraitUpsideDown }

/// <summary>The drawing surface as the game sees it; the host keeps the size current.</summary>
public static class Screen
{
    public const int NeverSleep = -1;

    public static int width { get; internal set; } = 1280;
    public static int height { get; internal set; } = 720;
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public static int sleepTimeout { get; set; } = 0;
    public static bool fullScreen { get; set; }

    public static void SetSize(int w, int h)
    {
        // A zero or negative size is raised to 1, so SetSize(0, 720) stores 1 by 720.
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    internal static void Reset()
    {
        // These repeat the property initialisers, so a changed default must be changed in both
        // places.
        width = 1280;
        height = 720;
        orientation = ScreenOrientation.LandscapeLeft;
        sleepTimeout = 0;
        fullScreen = false;
    }
}
