/*
 * Takes the game from display checks to exit code. A missing or unreachable display, or a window
 * that fails to open, ends the run with a line on stderr before any scene loads. Otherwise pacing
 * and the first scene are set up, and the window's loop supplies the exit code.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Replays;

namespace Nitroflip.Desktop;

/// <summary>The game in a desktop window.</summary>
public static class WindowedGame
{
    /// <summary>Plays until the window closes; returns the process exit code.</summary>
    public static int Run(WindowSettings settings, Action<SceneCatalogue> registerScenes)
    {
        var missing = DisplayCheck.MissingDisplayReason(Environment.GetEnvironmentVariable);
        if (missing is not null) return CannotOpen(missing);
        var heldDisplay = DisplayCheck.HoldDisplay(Environment.GetEnvironmentVariable, out var unreachable);
        if (unreachable is not null) return CannotOpen(unreachable);

        Runtime.Reset();
        Application.urlOpener = new SystemBrowser();
        registerScenes(SceneManager.catalogue);
        // Disposal runs in reverse order, so the window closes before the scratch folder is left
        // and deleted.
        using var workingFolder = ScratchWorkingFolder.Enter();
        using var window = GameWindow.Open(settings, out var failure);
        // Comes before the null check so a failed open releases the connection too.
        heldDisplay?.Dispose();
        if (window is null) return CannotOpen(failure ?? "unknown reason");
        var playback = settings.replay is { } replay ? ReplayStart.Prepare(replay) : null;
        window.pacing = playback is null ? null : new ReplayPacing(playback);
        if (settings.scene is { } name) Runtime.LoadFirstScene(name);
        else Runtime.LoadFirstScene(0);
        try
        {
            return window.Run();
        }
        finally
        {
            // Runs even when the loop throws, and while the window is still undisposed.
            Runtime.Quit();
            PlayerPrefs.Save();
        }
    }

    private static int CannotOpen(string reason)
    {
        Console.Error.WriteLine($"nitroflip: cannot open a window: {reason}");
        return Program.ExitFailed;
    }
}
