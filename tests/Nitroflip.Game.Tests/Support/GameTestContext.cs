using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Support;

/// <summary>
/// A fresh "launch" for one test: its own temporary data folder with a file-backed preference
/// store, every class-wide variable at its start value and the services writing into that folder.
/// </summary>
public class GameTestContext : IDisposable
{
    public GameTestContext()
    {
        dataPath = Directory.CreateTempSubdirectory("nitroflip-test-").FullName;
        Log.EchoDebug = false;
        Log.Lines.Clear();
        Application.dataPath = dataPath;
        OpenPreferences();
        ProcessState.Reset();
        PlatformServices.Configure(dataPath, AdFill.Always, null);
    }

    public string dataPath { get; }

    public string preferencesFile => Path.Combine(dataPath, "prefs.json");

    /// <summary>Reads the preference file again, as the next launch would.</summary>
    public void OpenPreferences()
    {
        PlayerPrefs.store.Dispose();
        PlayerPrefs.store = PreferenceStore.Open(preferencesFile);
    }

    /// <summary>Saves, then starts over as a new process would: statics back to their start values and the file read again.</summary>
    public void Relaunch()
    {
        PlayerPrefs.Save();
        ProcessState.Reset();
        OpenPreferences();
    }

    public static bool Logged(string line) => Log.Lines.Contains(line);

    public virtual void Dispose()
    {
        ProcessState.Reset();
        PlayerPrefs.store.Dispose();
        PlayerPrefs.store = PreferenceStore.InMemory();
        Runtime.Reset();
        Application.dataPath = "";
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(dataPath, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a worker is left for the system's temp cleaning.
        }
    }
}
