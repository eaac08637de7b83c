/*
 * Checks on Linux that the page sweeper lowers the resident memory of a mapped file without
 * disturbing what a reader sees. A temporary file of random bytes is mapped through libc and
 * summed to bring its pages in, and the sum is repeated while a sweeper exists. Resident size is
 * read from the process's memory map before and during sweeping.
 */
using System.Runtime.InteropServices;
using Nitroflip.Desktop;

namespace Nitroflip.Engine.Tests.Desktop;

public partial class FilePageSweeperTests
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes or 4096 kB, so the limits below are 2048 kB resident after
    /// the first read and 1024 kB after sweeping.
    /// </summary>
    private const int Size = 4 << 20;

    [Fact]
    public unsafe void A_swept_mapping_reads_its_file_throughout_and_keeps_no_pages_it_does_not_use()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(Path.GetTempPath(), $"sweep-{Guid.NewGuid():N}.bin");
        var bytes = new byte[Size];
        // The fixed seed gives the same bytes on every run.
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        var fd = Open(path, 0);
        var start = (byte*)Map(0, Size, 1, 2, fd, 0);
        try
        {
            // mmap reports failure as -1, not as null, so this check comes before the first read
            // through the pointer.
            Assert.NotEqual(-1, (nint)start);
            var expected = 0L;
            foreach (var b in bytes) expected += b;
            Assert.Equal(expected, Sum(start));
            Assert.True(ResidentKilobytes((nint)start) >= Size / 1024 / 2);

            using (new FilePageSweeper())
            {
                // A reader under the sweeps keeps reading the file's own bytes.
                for (var pass = 0; pass < 20; pass++) Assert.Equal(expected, Sum(start));
                // Nothing reads the mapping during this pause, so pages dropped by a sweep are not
                // brought straight back in.
                Thread.Sleep(50);
                Assert.True(ResidentKilobytes((nint)start) < Size / 1024 / 4, $"{ResidentKilobytes((nint)start)} kB resident");
            }
        }
        finally
        {
            Unmap((nint)start, Size);
            Close(fd);
            File.Delete(path);
        }
    }

    private static unsafe long Sum(byte* start)
    {
        var sum = 0L;
        for (var i = 0; i < Size; i++) sum += start[i];
        return sum;
    }

    /// <summary>The resident kilobytes of the mapping that starts at <paramref name="start"/>, read from the process's memory map.</summary>
    private static int ResidentKilobytes(nint start)
    {
        // The dash ends the start address, so a longer address that begins with the same digits
        // does not match.
        var header = $"{(ulong)start:x}-";
        var inside = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.StartsWith(header, StringComparison.Ordinal)) inside = true;
            else if (inside && line.StartsWith("Rss:", StringComparison.Ordinal))
                return int.Parse(line["Rss:".Length..].Trim().Split(' ')[0]);
        }
        throw new InvalidOperationException("the mapping is not in the memory map");
    }

    /// <summary>
    /// The import code is generated at build time, which is why the class and these methods are
    /// partial.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
