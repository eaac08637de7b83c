using System.Runtime.InteropServices;

namespace Nitroflip.Desktop;

/// <summary>The C library's heap, where the GL driver keeps its buffers: free pages can be given back to the system.</summary>
internal static partial class NativeHeap
{
    private static bool unavailable;

    /// <summary>Returns the heap's free pages (glibc's malloc_trim); does nothing on a C library without it.</summary>
    public static void Trim()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keepBytes);
}
