using System.IO.Compression;
using System.Text;

namespace Nitroflip.Game.Replays;

/// <summary>Bytes deflated and written as base64 lines inside a replay's text, and read back within a size limit.</summary>
internal static class Deflated
{
    private const int LineLength = 76;

    public static byte[] Pack(byte[] raw)
    {
        var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(raw);
        return packed.ToArray();
    }

    /// <summary>Appends <paramref name="packed"/> as base64 lines; returns how many.</summary>
    public static int AppendLines(StringBuilder text, byte[] packed)
    {
        var base64 = Convert.ToBase64String(packed);
        var lines = 0;
        for (var at = 0; at < base64.Length; at += LineLength, lines++)
            text.Append(base64, at, Math.Min(LineLength, base64.Length - at)).Append('\n');
        return lines;
    }

    /// <summary>The bytes <paramref name="base64"/> inflates to, or null when it is not base64, not deflated data, or more than <paramref name="limit"/> bytes.</summary>
    public static byte[]? Unpack(string base64, long limit)
    {
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(base64)), CompressionMode.Decompress);
            var output = new MemoryStream();
            var buffer = new byte[8192];
            int read;
            while ((read = inflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                output.Write(buffer, 0, read);
                if (output.Length > limit) return null;
            }
            return output.ToArray();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            return null;
        }
    }
}
