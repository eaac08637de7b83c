using System.Text;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Texts as raylib wants them: NUL-terminated UTF-8, one buffer per line. Converted once per
/// distinct string, so drawing an unchanged label allocates nothing.
/// </summary>
internal sealed class TextCache
{
    private const int MaxEntries = 1024;
    private readonly Dictionary<string, byte[][]> lines = new(StringComparer.Ordinal);

    public byte[][] LinesOf(string text)
    {
        if (lines.TryGetValue(text, out var cached)) return cached;
        // Texts that change every frame (timers) would grow this without end.
        if (lines.Count >= MaxEntries) lines.Clear();
        var parts = text.Split('\n');
        cached = new byte[parts.Length][];
        for (var i = 0; i < parts.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(parts[i]) + 1];
            Encoding.UTF8.GetBytes(parts[i], bytes);
            cached[i] = bytes;
        }
        lines.Add(text, cached);
        return cached;
    }
}
