using System.Numerics;

namespace Nitroflip.Game.Replays;

/// <summary>
/// Where each of the <see cref="GhostParts"/> was, every <see cref="stepsPerSample"/> physics
/// steps from the run's start: x, y and the turn about Z (radians) per part, sample after sample.
/// The depth of each part is fixed by the bike's build, so it is not stored.
/// </summary>
public sealed class GhostTrack(int stepsPerSample, float[] poses)
{
    public const int ValuesPerPart = 3;

    public int stepsPerSample { get; } = stepsPerSample;
    public float[] poses { get; } = poses;

    public static int SampleLength => GhostParts.Count * ValuesPerPart;

    public int sampleCount => poses.Length / SampleLength;

    /// <summary>Part <paramref name="part"/> at <paramref name="step"/> (fractional), between the two samples around it.</summary>
    public (Vector2 position, float angle) PoseAt(int part, float step)
    {
        var at = Math.Clamp(step / stepsPerSample, 0f, sampleCount - 1);
        var before = (int)MathF.Floor(at);
        var after = Math.Min(before + 1, sampleCount - 1);
        var t = at - before;
        var a = before * SampleLength + part * ValuesPerPart;
        var b = after * SampleLength + part * ValuesPerPart;
        var position = Vector2.Lerp(new Vector2(poses[a], poses[a + 1]), new Vector2(poses[b], poses[b + 1]), t);
        return (position, poses[a + 2] + (poses[b + 2] - poses[a + 2]) * t);
    }

    public float lastStep => (sampleCount - 1) * stepsPerSample;
}
