using System.IO.Compression;
using System.Text;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Packs a ghost track small: every value in thousandths (millimetres, milliradians), each part
/// but the frame relative to the frame, each sample as the change from the one before, as
/// variable-length integers, deflated. A ghost needs to look right, not to be exact.
/// </summary>
internal static class GhostPacking
{
    /// <summary>An hour of samples at the default fixed step.</summary>
    public const int MaxSamples = 180_000;

    private const float Scale = 1000f;
    private const int LineLength = 76;

    public static byte[] Pack(GhostTrack track)
    {
        var width = GhostTrack.SampleLength;
        var previous = new long[width];
        var raw = new MemoryStream();
        for (var s = 0; s < track.sampleCount; s++)
        {
            var sample = s * width;
            for (var i = 0; i < width; i++)
            {
                var value = Quantise(track.poses[sample + i]);
                if (i >= GhostTrack.ValuesPerPart) value -= Quantise(track.poses[sample + i % GhostTrack.ValuesPerPart]);
                WriteVarint(raw, ZigZag(value - previous[i]));
                previous[i] = value;
            }
        }
        var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(deflate);
        return packed.ToArray();
    }

    public static void AppendBase64Lines(StringBuilder text, byte[] packed)
    {
        var base64 = Convert.ToBase64String(packed);
        for (var at = 0; at < base64.Length; at += LineLength)
            text.Append(base64, at, Math.Min(LineLength, base64.Length - at)).Append('\n');
    }

    /// <summary>The track, or null when the data is not what <see cref="Pack"/> makes for that many samples.</summary>
    public static GhostTrack? Unpack(string base64, int stepsPerSample, int samples)
    {
        var width = GhostTrack.SampleLength;
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return null;
        }
        var raw = Inflate(packed, (long)samples * width * 10);
        if (raw is null) return null;
        var poses = new float[samples * width];
        var previous = new long[width];
        var at = 0;
        for (var s = 0; s < samples; s++)
        {
            for (var i = 0; i < width; i++)
            {
                if (ReadVarint(raw, ref at) is not { } encoded) return null;
                previous[i] += UnZigZag(encoded);
                var value = previous[i];
                if (i >= GhostTrack.ValuesPerPart) value += previous[i % GhostTrack.ValuesPerPart];
                poses[s * width + i] = value / Scale;
            }
        }
        return at == raw.Length ? new GhostTrack(stepsPerSample, poses) : null;
    }

    private static byte[]? Inflate(byte[] packed, long limit)
    {
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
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
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static long Quantise(float value) => (long)MathF.Round(value * Scale);

    private static ulong ZigZag(long value) => (ulong)((value << 1) ^ (value >> 63));

    private static long UnZigZag(ulong value) => (long)(value >> 1) ^ -(long)(value & 1);

    private static void WriteVarint(Stream to, ulong value)
    {
        while (value >= 0x80)
        {
            to.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        to.WriteByte((byte)value);
    }

    private static ulong? ReadVarint(byte[] from, ref int at)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (at >= from.Length) return null;
            var b = from[at++];
            value |= (ulong)(b & 0x7f) << shift;
            if (b < 0x80) return value;
        }
        return null;
    }
}
