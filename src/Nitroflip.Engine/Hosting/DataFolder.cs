using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Storage;

namespace Nitroflip.Engine.Hosting;

/// <summary>
/// Where the player's saved data lives: <c>--data-dir</c>, else <c>NITROFLIP_DATA_DIR</c>, else
/// <c>$XDG_DATA_HOME/nitroflip</c>, else <c>~/.local/share/nitroflip</c>.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "NITROFLIP_DATA_DIR";
    public const string LogFileName = "nitroflip.log";
    public const string PreferencesFileName = "prefs.json";

    /// <summary>The folder to use, created if missing.</summary>
    /// <exception cref="DataFolderException">The folder cannot be created or is not a folder.</exception>
    public static string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? commandLineDir, Func<string, string?> environment)
    {
        var dir = Choose(commandLineDir, environment);
        try
        {
            return Directory.CreateDirectory(dir).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"cannot use the data folder {dir}: {e.Message}", e);
        }
    }

    private static string Choose(string? commandLineDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(commandLineDir)) return commandLineDir;
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        var xdg = environment("XDG_DATA_HOME");
        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "nitroflip");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) throw new DataFolderException("cannot find a data folder: HOME is not set (use --data-dir DIR)");
        return Path.Combine(home, ".local", "share", "nitroflip");
    }

    /// <summary>Makes <paramref name="dir"/> the game's data folder: the log file and the preference store live there.</summary>
    public static void Use(string dir)
    {
        Application.dataPath = dir;
        Log.OpenFile(Path.Combine(dir, LogFileName));
        PlayerPrefs.store = PreferenceStore.Open(Path.Combine(dir, PreferencesFileName));
    }

    /// <summary>After the app-quit callbacks have run (<see cref="Runtime.Quit"/>): flushes the store and closes the log.</summary>
    public static void Close()
    {
        PlayerPrefs.Save();
        Log.CloseFile();
    }
}
