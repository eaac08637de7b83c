using Microsoft.Win32.SafeHandles;

namespace Nitroflip.Desktop;

/// <summary>
/// The process's resident memory now (Linux: /proc/self/statm), read without allocating so it can
/// be sampled every timed frame; the highest sample is kept. Reads 0 where it cannot be read. The
/// file stays open for the process's life, as the bench does.
/// </summary>
internal sealed class ResidentMemory
{
    private readonly SafeFileHandle? statm = Open();
    private readonly byte[] text = new byte[128];

    public long highestBytes { get; private set; }

    public void Sample() => highestBytes = Math.Max(highestBytes, CurrentBytes());

    /// <summary>Resident bytes: the second number of statm, in pages.</summary>
    private long CurrentBytes()
    {
        if (statm is null) return 0;
        try
        {
            var length = RandomAccess.Read(statm, text, 0);
            var at = 0;
            while (at < length && text[at] != ' ') at++;
            long pages = 0;
            for (at++; at < length && text[at] is >= (byte)'0' and <= (byte)'9'; at++) pages = pages * 10 + (text[at] - '0');
            return pages * Environment.SystemPageSize;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static SafeFileHandle? Open()
    {
        try
        {
            return OperatingSystem.IsLinux() ? File.OpenHandle("/proc/self/statm") : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
