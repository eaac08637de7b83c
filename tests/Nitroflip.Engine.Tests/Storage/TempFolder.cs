using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Tests.Storage;

/// <summary>A fresh data folder for one test, with the warnings logged while it was in use.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        path = Directory.CreateTempSubdirectory("nitroflip-prefs-").FullName;
        Log.Lines.Clear();
    }

    public string path { get; }
    public string prefsPath => Combine("prefs.json");

    public string Combine(string name) => Path.Combine(path, name);

    /// <summary>Names of everything in the folder, sorted.</summary>
    public string[] Entries()
    {
        var names = Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName).Cast<string>().ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    public static string[] Warnings() =>
        Log.Lines.Snapshot().Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();

    public void Dispose() => Directory.Delete(path, recursive: true);
}
