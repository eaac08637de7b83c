using System.Text;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// One line of text as raylib wants it, NUL-terminated UTF-8, written into a buffer that is
/// reused for every line, so making a label whose text changes (a clock) allocates nothing.
/// </summary>
internal sealed class Utf8Line
{
    private byte[] buffer = new byte[128];

    /// <summary>The line's bytes and the NUL after them; valid until the next call.</summary>
    public ReadOnlySpan<byte> Terminated(ReadOnlySpan<char> line)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        var length = Encoding.UTF8.GetBytes(line, buffer);
        buffer[length] = 0;
        return buffer.AsSpan(0, length + 1);
    }
}
