using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Nitroflip.Desktop;

/// <summary>
/// The runtime compiles the first use of a library generic over the game's own types when it
/// comes (the library's code cannot be compiled ahead into the game's images), mid-ride too: a
/// first delayed call, a first merge of still surfaces. Each compile brings the JIT's code, some
/// 4 MB, back into memory, and a ride rarely compiles again soon: after a frame that compiled,
/// those pages are handed back (a later compile reads them again from the file cache). The JIT's
/// code is found once in the process's memory map, so nothing is read mid-ride (Linux only).
/// </summary>
internal sealed partial class JitCodePages
{
    private const string JitFile = "/libclrjit.so";
    private const int DontNeed = 4;

    /// <summary>The JIT's executable mappings (none where they cannot be found).</summary>
    internal readonly List<(nint start, nuint length)> code = FindCode();
    private long compiled = JitInfo.GetCompiledMethodCount();

    /// <summary>Called once after each frame has been drawn.</summary>
    public void FrameDrawn()
    {
        var now = JitInfo.GetCompiledMethodCount();
        if (now == compiled) return;
        compiled = now;
        foreach (var (start, length) in code) Madvise(start, length, DontNeed);
    }

    /// <summary>The JIT's executable mappings: their pages always come unchanged from the file.</summary>
    private static List<(nint, nuint)> FindCode()
    {
        var found = new List<(nint, nuint)>();
        if (!OperatingSystem.IsLinux()) return found;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || fields[1] != "r-xp" || !fields[5].EndsWith(JitFile, StringComparison.Ordinal)) continue;
                var range = fields[0].Split('-');
                var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                found.Add(((nint)start, (nuint)(end - start)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            found.Clear();
        }
        return found;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint start, nuint length, int advice);
}
