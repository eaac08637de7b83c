using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Nitroflip.Desktop;

/// <summary>
/// The code of the GL driver's shader compiler (LLVM, which llvmpipe compiles every shader with)
/// stays mapped but need not stay resident: LLVM's start-up alone touches some 35 MB of it, and a
/// ride compiles next to nothing. Dropping the pages costs nothing but a re-read from the file
/// cache at the next compile. Only mappings whose pages all come unchanged from the library's
/// file are dropped, so nothing is lost. The process's memory map is read through one small
/// buffer, so the reading itself adds nothing resident.
/// </summary>
internal static partial class ShaderCompilerPages
{
    private const int DontNeed = 4;

    private static bool unavailable;

    /// <summary>Drops the resident pages of the compiler's code (Linux only; elsewhere nothing happens).</summary>
    public static void Drop()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            using var smaps = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            foreach (var (start, length) in CleanCode(smaps)) Madvise(start, length, DontNeed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>The compiler library's executable mappings in the smaps text of <paramref name="smaps"/> that hold no page changed in memory.</summary>
    public static List<(nint start, nuint length)> CleanCode(Stream smaps)
    {
        var scan = new Scan();
        var buffer = new byte[16 * 1024];
        var kept = 0;
        int read;
        while ((read = smaps.Read(buffer, kept, buffer.Length - kept)) > 0 || kept > 0)
        {
            var filled = kept + read;
            var lineStart = 0;
            for (var i = 0; i < filled; i++)
            {
                if (buffer[i] != (byte)'\n') continue;
                scan.Line(buffer.AsSpan(lineStart, i - lineStart));
                lineStart = i + 1;
            }
            if (read == 0)
            {
                scan.Line(buffer.AsSpan(lineStart, filled - lineStart));
                break;
            }
            kept = filled - lineStart;
            if (kept == buffer.Length) throw new IOException("a line of the memory map is longer than any it should hold");
            buffer.AsSpan(lineStart, kept).CopyTo(buffer);
        }
        return scan.Finish();
    }

    /// <summary>Walks smaps line by line: a header line opens a mapping, the field lines after it say whether any page was changed.</summary>
    private sealed class Scan
    {
        private readonly List<(nint, nuint)> found = new();
        private (nint start, nuint length)? candidate;
        private bool changed;

        public void Line(ReadOnlySpan<byte> line)
        {
            var first = Word(line, 0);
            if (first.IsEmpty) return;
            if (first[^1] != (byte)':')
            {
                Close();
                candidate = CompilerCode(line);
                changed = false;
            }
            else if (candidate is not null && (first.SequenceEqual("Private_Dirty:"u8) || first.SequenceEqual("Shared_Dirty:"u8) || first.SequenceEqual("Anonymous:"u8)))
                changed |= !Word(line, 1).SequenceEqual("0"u8);
        }

        public List<(nint, nuint)> Finish()
        {
            Close();
            return found;
        }

        private void Close()
        {
            if (candidate is { } mapping && !changed) found.Add(mapping);
            candidate = null;
        }

        /// <summary>The address range of a header line "start-end perms offset device inode path" when it maps the compiler's code.</summary>
        private static (nint, nuint)? CompilerCode(ReadOnlySpan<byte> header)
        {
            var path = Word(header, 5);
            var fileName = path[(path.LastIndexOf((byte)'/') + 1)..];
            if (!Word(header, 1).SequenceEqual("r-xp"u8) || !fileName.StartsWith("libLLVM"u8)) return null;
            var range = Word(header, 0);
            var dash = range.IndexOf((byte)'-');
            if (dash < 0
                || !Utf8Parser.TryParse(range[..dash], out ulong start, out var used, 'x') || used != dash
                || !Utf8Parser.TryParse(range[(dash + 1)..], out ulong end, out used, 'x') || used != range.Length - dash - 1
                || end <= start) return null;
            return ((nint)start, (nuint)(end - start));
        }

        /// <summary>Word <paramref name="index"/> of a line of words split by spaces; empty when there are fewer.</summary>
        private static ReadOnlySpan<byte> Word(ReadOnlySpan<byte> line, int index)
        {
            for (var i = 0; ; i++)
            {
                line = line.TrimStart((byte)' ');
                var end = line.IndexOf((byte)' ');
                var word = end < 0 ? line : line[..end];
                if (i == index || word.IsEmpty) return word;
                line = line[word.Length..];
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint start, nuint length, int advice);
}
