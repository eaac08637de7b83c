using System.Buffers;
using System.Text.Json;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Files;

namespace Nitroflip.Engine.Storage;

/// <summary>
/// The preferences file on disk: read once at open, replaced whole on each save through a
/// flushed temporary file so a crash leaves either the old file or the new one.
/// </summary>
internal sealed class PreferenceFile
{
    private const int MostIgnoredNamesListed = 10;

    private readonly TimeProvider clock;
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly List<string> keyOrder = new();
    private bool lastWriteFailed;

    public PreferenceFile(string path, TimeProvider clock)
    {
        this.path = Path.GetFullPath(path);
        folder = Path.GetDirectoryName(this.path)!;
        json = PreferenceFileFormat.WriterFor(buffer);
        this.clock = clock;
    }

    public string path { get; }

    private readonly string folder;

    // Kept: a writer made for every save is a few hundred bytes each time.
    private readonly Utf8JsonWriter json;

    /// <summary>
    /// Fills <paramref name="into"/> from the file; a file that cannot be used is set aside and
    /// nothing is read. True when the file holds entries that were left out and should be rewritten.
    /// </summary>
    public bool Load(Dictionary<string, PreferenceValue> into)
    {
        RemoveUnfinishedSaves();
        var read = BoundedFile.ReadBytes(path, BoundedFile.StateFileLimit);
        if (read.outcome == FileReadOutcome.Missing) return false;
        if (!read.ok)
        {
            SetAside(read.reason);
            return false;
        }

        var ignored = new List<string>();
        var damage = PreferenceFileFormat.Read(read.bytes, into, ignored);
        if (damage is not null) SetAside(damage);
        else if (ignored.Count > 0) KeepCopyOfPartlyRead(ignored);
        return damage is null && ignored.Count > 0;
    }

    /// <summary>Replaces the file with <paramref name="values"/>; false (with a warning) when the disk refuses.</summary>
    public bool TryWrite(Dictionary<string, PreferenceValue> values)
    {
        buffer.ResetWrittenCount();
        PreferenceFileFormat.Write(json, values, keyOrder);
        try
        {
            StateFile.Replace(path, folder, buffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lastWriteFailed = true;
            Log.Warning($"Cannot save the preferences to {path} ({e.Message}); the values are kept in memory and saving is tried again after the next change.");
            return false;
        }
        if (lastWriteFailed) Log.Debug($"Preferences saved to {path} again.");
        lastWriteFailed = false;
        return true;
    }

    private void RemoveUnfinishedSaves() => StateFile.RemoveUnfinishedSaves(path);

    private void SetAside(string reason)
    {
        try
        {
            var aside = StateFile.SetAside(path, clock);
            Log.Warning($"The preferences file {path} cannot be used ({reason}); it is kept as {aside} and the game starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences file {path} cannot be used ({reason}) nor set aside ({e.Message}); the game starts from defaults.");
        }
    }

    // The next save drops the entries that could not be read, so the file as it was is kept beside it.
    private void KeepCopyOfPartlyRead(List<string> ignored)
    {
        var listed = string.Join(", ", ignored.Take(MostIgnoredNamesListed).Select(QuotedText.Of));
        if (ignored.Count > MostIgnoredNamesListed) listed += $" and {ignored.Count - MostIgnoredNamesListed} more";
        try
        {
            var aside = StateFile.CopyAside(path, clock);
            Log.Warning($"The preferences file {path} has entries that cannot be read, left out: {listed}. The file as it was is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences file {path} has entries that cannot be read, left out: {listed}. No copy could be kept ({e.Message}).");
        }
    }
}
