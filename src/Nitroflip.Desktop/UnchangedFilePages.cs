using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Nitroflip.Desktop;

/// <summary>
/// The system libraries' code and constant data stay mapped but need not stay resident: the GL
/// driver's shader compiler (LLVM, which llvmpipe compiles every shader with) touches some 35 MB
/// of its code at start-up alone, and a ride compiles next to nothing; the runtime's JIT and much
/// of its start-up code sleep as well. Dropping their pages costs a re-read from the file cache
/// of those a later frame uses. Only read-only private mappings whose pages all come unchanged
/// from their file are dropped, so nothing is lost; the game's own folder is left alone, as a
/// build may rewrite its files in place. The process's memory map is read through one small
/// buffer, so the reading itself adds nothing resident.
/// </summary>
internal static partial class UnchangedFilePages
{
    private const int DontNeed = 4;

    private static bool unavailable;

    /// <summary>Drops the resident pages of the system libraries' unchanged mappings (Linux only; elsewhere nothing happens).</summary>
    public static void Drop() => Drop(Find());

    /// <summary>
    /// The system libraries' unchanged mappings as they are now, for dropping their pages again and
    /// again over a short stretch without reading the memory map each time (some 6 ms a read): a
    /// read-only mapping stays unchanged.
    /// </summary>
    public static List<(nint start, nuint length)> Find()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return [];
        try
        {
            using var smaps = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            return Droppable(smaps, AppContext.BaseDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unavailable = true;
            return [];
        }
    }

    /// <summary>Drops the resident pages of <paramref name="mappings"/>, found by <see cref="Find"/>.</summary>
    public static void Drop(List<(nint start, nuint length)> mappings)
    {
        try
        {
            foreach (var (start, length) in mappings) Madvise(start, length, DontNeed);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>
    /// The read-only private file mappings in the smaps text of <paramref name="smaps"/> that hold
    /// no page changed in memory, but for files under <paramref name="ownFolder"/>.
    /// </summary>
    public static List<(nint start, nuint length)> Droppable(Stream smaps, string ownFolder)
    {
        var scan = new Scan(System.Text.Encoding.UTF8.GetBytes(ownFolder));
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
    private sealed class Scan(byte[] ownFolder)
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
                candidate = ReadOnlyFile(line);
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

        /// <summary>
        /// The address range of a header line "start-end perms offset device inode path" when it
        /// maps a file privately without write access (not a memory file, not a deleted one).
        /// </summary>
        private (nint, nuint)? ReadOnlyFile(ReadOnlySpan<byte> header)
        {
            var perms = Word(header, 1);
            var path = Rest(header, 5);
            if (perms.Length != 4 || perms[0] != (byte)'r' || perms[1] != (byte)'-' || perms[3] != (byte)'p'
                || path.IsEmpty || path[0] != (byte)'/' || path.StartsWith("/memfd:"u8) || path.EndsWith("(deleted)"u8)
                || path.StartsWith(ownFolder)) return null;
            var range = Word(header, 0);
            var dash = range.IndexOf((byte)'-');
            if (dash < 0
                || !Utf8Parser.TryParse(range[..dash], out ulong start, out var used, 'x') || used != dash
                || !Utf8Parser.TryParse(range[(dash + 1)..], out ulong end, out used, 'x') || used != range.Length - dash - 1
                || end <= start) return null;
            return ((nint)start, (nuint)(end - start));
        }

        /// <summary>The line from word <paramref name="index"/> on, words split by spaces (a path may hold spaces); empty when there are fewer.</summary>
        private static ReadOnlySpan<byte> Rest(ReadOnlySpan<byte> line, int index)
        {
            for (var i = 0; i < index; i++)
            {
                line = line.TrimStart((byte)' ');
                var end = line.IndexOf((byte)' ');
                if (end < 0) return default;
                line = line[end..];
            }
            return line.Trim((byte)' ');
        }

        private static ReadOnlySpan<byte> Word(ReadOnlySpan<byte> line, int index)
        {
            var rest = Rest(line, index);
            var end = rest.IndexOf((byte)' ');
            return end < 0 ? rest : rest[..end];
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint start, nuint length, int advice);
}
