using Nitroflip.Desktop.CommandLine;

namespace Nitroflip.Desktop;

/// <summary>The game in its window.</summary>
public static class WindowedGame
{
    public static int Run(GameOptions options)
    {
        Console.Error.WriteLine("nitroflip: the window is not available in this build");
        return 1;
    }
}
