
namespace Nitroflip.Game.Replays;

/// <summary>
/// Packs a ghost track small: every part but the frame as seen from the frame (its offset turned
/// into the frame's own axes, its angle less the frame's), so a rider sitting still on a moving
/// bike is all zeros; every value in steps of 2 mm or 2 milliradians; each sample as its
/// difference from where the two before it point (steady motion and a spinning wheel cost nothing), as variable-length integers, deflated. A ghost needs to look
/// right, not to be exact.
/// </summary>
internal static class GhostPacking
{
    /// <summary>An hour of samples at the default fixed step.</summary>
    public const int MaxSamples = 180_000;

    private const float Scale = 500f;

    public static byte[] Pack(GhostTrack track)
    {
        var width = GhostTrack.SampleLength;
        var last = new long[width];
        var before = new long[width];
        var raw = new MemoryStream();
        for (var s = 0; s < track.sampleCount; s++)
        {
            var sample = track.poses.AsSpan(s * width, width);
            for (var i = 0; i < width; i++)
            {
                var value = Quantise(FromFrame(sample, i));
                WriteVarint(raw, ZigZag(value - Predicted(s, last[i], before[i])));
                before[i] = last[i];
                last[i] = value;
            }
        }
        return Deflated.Pack(raw.ToArray());
    }

    /// <summary>The track, or null when the data is not what <see cref="Pack"/> makes for that many samples.</summary>
    public static GhostTrack? Unpack(string base64, int stepsPerSample, int samples)
    {
        var width = GhostTrack.SampleLength;
        var raw = Deflated.Unpack(base64, (long)samples * width * 10);
        if (raw is null) return null;
        var poses = new float[samples * width];
        var last = new long[width];
        var before = new long[width];
        var at = 0;
        for (var s = 0; s < samples; s++)
        {
            var sample = poses.AsSpan(s * width, width);
            for (var i = 0; i < width; i++)
            {
                if (ReadVarint(raw, ref at) is not { } encoded) return null;
                var value = Predicted(s, last[i], before[i]) + UnZigZag(encoded);
                before[i] = last[i];
                last[i] = value;
                sample[i] = value / Scale;
            }
            ToWorld(sample);
        }
        return at == raw.Length ? new GhostTrack(stepsPerSample, poses) : null;
    }

    /// <summary>Value <paramref name="i"/> of a sample as packed: the frame's own, or another part's as seen from the frame.</summary>
    private static float FromFrame(ReadOnlySpan<float> sample, int i)
    {
        if (i < GhostTrack.ValuesPerPart) return sample[i];
        var part = i - i % GhostTrack.ValuesPerPart;
        var (sin, cos) = MathF.SinCos(-sample[2]);
        var dx = sample[part] - sample[0];
        var dy = sample[part + 1] - sample[1];
        return (i % GhostTrack.ValuesPerPart) switch
        {
            0 => dx * cos - dy * sin,
            1 => dx * sin + dy * cos,
            _ => sample[i] - sample[2],
        };
    }

    /// <summary>Undoes <see cref="FromFrame"/> for a whole sample, in place.</summary>
    private static void ToWorld(Span<float> sample)
    {
        var (sin, cos) = MathF.SinCos(sample[2]);
        for (var part = GhostTrack.ValuesPerPart; part < sample.Length; part += GhostTrack.ValuesPerPart)
        {
            var x = sample[part];
            var y = sample[part + 1];
            sample[part] = sample[0] + x * cos - y * sin;
            sample[part + 1] = sample[1] + x * sin + y * cos;
            sample[part + 2] += sample[2];
        }
    }

    /// <summary>Where sample <paramref name="s"/> would be if it went on as the last two went.</summary>
    private static long Predicted(int s, long last, long before) => s switch
    {
        0 => 0,
        1 => last,
        _ => 2 * last - before,
    };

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
