using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Nitroflip.Engine.Files;

/// <summary>
/// The one way the game reads a file: only a regular file (a link is followed, but a device, pipe,
/// socket or folder is refused before it is opened), opened without blocking, and read up to a
/// size cap. Nothing is thrown for a bad file; the result says what is wrong.
/// </summary>
public static class BoundedFile
{
    /// <summary>Cap for files the game keeps for itself: preferences, caches, logs, best times.</summary>
    public const int StateFileLimit = 4 * 1024 * 1024;

    /// <summary>Cap for files given to the game: input scripts, level files, replays.</summary>
    public const int ContentFileLimit = 16 * 1024 * 1024;

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The bytes of <paramref name="path"/>, at most <paramref name="limit"/> of them.</summary>
    public static FileRead ReadBytes(string path, int limit)
    {
        try
        {
            if (FileKind.Probe(path) is { } notRegular) return notRegular;
            using var handle = FileKind.OpenRegular(path, out var refusal);
            return handle is null ? refusal : ReadCapped(handle, limit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is FileNotFoundException or DirectoryNotFoundException
                ? FileRead.Missing()
                : FileRead.Refused("it cannot be read: " + e.Message);
        }
    }

    /// <summary>
    /// The text of <paramref name="path"/> as UTF-8 (a leading byte-order mark is dropped); bytes
    /// that are not UTF-8 refuse the file, naming where they are.
    /// </summary>
    public static FileRead ReadText(string path, int limit)
    {
        var read = ReadBytes(path, limit);
        if (!read.ok) return read;
        var bytes = read.bytes.Span;
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            return FileRead.Text(read.bytes, strictUtf8.GetString(bytes));
        }
        catch (DecoderFallbackException e)
        {
            return FileRead.Refused($"it is not UTF-8 text (bad byte at offset {e.Index})");
        }
    }

    /// <summary>
    /// Null when <paramref name="path"/> is a regular file or nothing at all; otherwise why a writer
    /// must keep off it (opened for writing, a named pipe blocks and a device swallows or fails).
    /// </summary>
    public static string? WhyNotWritable(string path)
    {
        try
        {
            var probe = FileKind.Probe(path);
            return probe is { outcome: FileReadOutcome.Refused } refused ? refused.reason : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            return "it is not a usable path: " + e.Message;
        }
    }

    /// <summary>How a cap reads in a message: "4 MiB", "64 KiB".</summary>
    public static string DescribeSize(int bytes) =>
        bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MiB" : $"{bytes / 1024} KiB";

    // Reads one byte past the cap at most, so a file that grows while it is read is refused too.
    private static FileRead ReadCapped(SafeFileHandle handle, int limit)
    {
        var length = RandomAccess.GetLength(handle);
        if (length > limit) return TooLarge(limit);
        var buffer = new byte[Math.Min(length, limit) + 1];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > limit) return TooLarge(limit);
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, (long)limit + 1));
            }
            var count = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (count == 0) return FileRead.Bytes(buffer.AsMemory(0, filled));
            filled += count;
        }
    }

    private static FileRead TooLarge(int limit) => FileRead.Refused($"it is larger than {DescribeSize(limit)}");
}
