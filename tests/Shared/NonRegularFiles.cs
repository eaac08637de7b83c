using System.Runtime.InteropServices;

namespace Nitroflip.Tests.Shared;

/// <summary>Things that stand where a file should be: a named pipe nobody writes to, a link to an endless device.</summary>
internal static partial class NonRegularFiles
{
    /// <summary>Special files are a Unix matter; on other systems the cases that need them are skipped.</summary>
    public static bool supported => !OperatingSystem.IsWindows();

    public static void MakeNamedPipe(string path)
    {
        if (mkfifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
    }

    public static void LinkToEndlessDevice(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>A file of <paramref name="length"/> bytes that takes no room on disk.</summary>
    public static void MakeSparse(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.SetLength(length);
    }

    /// <summary>Runs <paramref name="action"/> and fails, rather than waits forever, when it has not returned in time.</summary>
    public static T WithinHangGuard<T>(Func<T> action, double seconds = 20)
    {
        var run = Task.Run(action);
        if (!run.Wait(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"still running after {seconds} s: it hangs");
        return run.Result;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, uint mode);
}
