using Nitroflip.Engine.Files;

namespace Nitroflip.Engine.Diagnostics;

public enum LogLevel { Debug, Warning, Error }

/// <summary>
/// Debug, warning and error lines for the whole game: to standard error and, once the host has
/// chosen a data folder, to a log file there. Tests can listen in through <see cref="Lines"/>.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;

    /// <summary>Every line written, newest last; bounded so a long run does not grow without end.</summary>
    public static LogHistory Lines { get; } = new(4096);

    /// <summary>Debug lines also go to standard error when set (warnings and errors always do).</summary>
    public static bool EchoDebug { get; set; } = true;

    public static event Action<LogLevel, string>? Written;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        lock (gate)
        {
            Lines.Add(level, message);
            if (level != LogLevel.Debug || EchoDebug) Console.Error.WriteLine(line);
            if (file is not null)
            {
                try
                {
                    WriteTimestamp(file);
                    file.Write(' ');
                    file.WriteLine(line);
                }
                catch (IOException)
                {
                    // The disk went away or filled up: keep playing, keep logging to stderr.
                    file = null;
                }
            }
        }
        Written?.Invoke(level, message);
    }

    // Formatted on the stack: a line logged during play builds no string for its time.
    private static void WriteTimestamp(StreamWriter to)
    {
        Span<char> stamp = stackalloc char[32];
        DateTime.UtcNow.TryFormat(stamp, out var length, "yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture);
        to.Write(stamp[..length]);
    }

    /// <summary>Starts appending to <paramref name="path"/>; the previous file, if any, is closed.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                // A named pipe in its place would hold start-up forever, a device would swallow the log.
                if (BoundedFile.WhyNotWritable(path) is { } refusal)
                {
                    Console.Error.WriteLine($"warning: cannot write the log file {path}: {refusal}");
                    return;
                }
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"warning: cannot write the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) CloseFileLocked();
    }

    private static void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
    }
}
