using System.Runtime.InteropServices;

namespace Nitroflip.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null for a moment. The sound libraries under
/// raylib print screens of diagnostics when a machine has no sound card; the game says it in
/// one line of its own instead.
/// </summary>
internal static partial class QuietStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        var saved = Silence();
        if (saved < 0)
        {
            action();
            return;
        }
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StderrFd);
            Close(saved);
        }
    }

    /// <summary>Sends standard error to /dev/null; returns the saved descriptor, or −1 when that cannot be done here.</summary>
    private static int Silence()
    {
        try
        {
            var saved = Dup(StderrFd);
            if (saved < 0) return -1;
            var sink = Open("/dev/null", WriteOnly);
            if (sink < 0)
            {
                Close(saved);
                return -1;
            }
            Dup2(sink, StderrFd);
            Close(sink);
            return saved;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
