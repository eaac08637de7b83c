using System.Globalization;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Files;

/// <summary>
/// How the game keeps a file of its own: replaced whole through a flushed temporary file beside
/// it ("NAME.tmp-PID-N", renamed over it), so a crash leaves the old file or the new one; a file
/// that cannot be used is set aside as "NAME.damaged-yyyyMMddTHHmmssZ" rather than lost.
/// </summary>
public static class StateFile
{
    private const string TemporaryMarker = ".tmp-";
    private const string DamagedMarker = ".damaged-";
    private static int temporaryCount;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; the disk's refusal is thrown on as an IO error.</summary>
    /// <exception cref="IOException">The file could not be written (nothing was changed).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file is not writable.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = $"{path}{TemporaryMarker}{Environment.ProcessId}-{Interlocked.Increment(ref temporaryCount)}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Unbuffered: the bytes go in one write, and a buffer would be 4 KB made for every save.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Removes what a writer killed between creating its temporary file and renaming it left
    /// behind; such a file never holds anything the real file lacks.
    /// </summary>
    public static void RemoveUnfinishedSaves(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            if (!Directory.Exists(directory)) return;
            foreach (var leftover in Directory.EnumerateFiles(directory, Path.GetFileName(path) + TemporaryMarker + "*"))
            {
                TryDelete(leftover);
                Log.Debug($"Removed the unfinished save {leftover}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Could not look for unfinished saves next to {path}: {e.Message}");
        }
    }

    /// <summary>Moves <paramref name="path"/> (a file, or a folder in its way) to a free "damaged" name beside it and returns that name.</summary>
    /// <exception cref="IOException">It could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be moved.</exception>
    public static string SetAside(string path, TimeProvider clock)
    {
        var aside = UnusedDamagedName(path, clock);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>Keeps a copy of <paramref name="path"/> under a free "damaged" name and returns that name.</summary>
    /// <exception cref="IOException">No copy could be made.</exception>
    /// <exception cref="UnauthorizedAccessException">No copy could be made.</exception>
    public static string CopyAside(string path, TimeProvider clock)
    {
        var aside = UnusedDamagedName(path, clock);
        File.Copy(path, aside);
        return aside;
    }

    private static string UnusedDamagedName(string path, TimeProvider clock)
    {
        var stamped = path + DamagedMarker + clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var candidate = stamped;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = stamped + "-" + n;
        return candidate;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Could not remove {file}: {e.Message}");
        }
    }
}
