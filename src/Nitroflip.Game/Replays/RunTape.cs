using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary>
/// The growing record of the run being ridden: frames folded into runs of alike frames, and the
/// poses of the bike's parts every other physics step for its ghost. Storage is taken up front
/// for a few minutes of riding, so a frame of play allocates nothing.
/// </summary>
internal sealed class RunTape
{
    public const int StepsPerPose = 2;
    private const int PoseSamplesUpFront = 25 * 60 * 4;

    public readonly List<FrameRun> runs = new(8192);
    public readonly List<float> poses = new(PoseSamplesUpFront * GhostTrack.SampleLength);
    private readonly float[] lastAngles = new float[GhostParts.Count];
    private Transform?[] parts = [];
    private Transform? partsOf;

    public void Add(in RideFrame frame)
    {
        var last = runs.Count - 1;
        if (last >= 0 && runs[last].frame == frame) runs[last] = runs[last] with { count = runs[last].count + 1 };
        else runs.Add(new FrameRun(1, frame));
    }

    /// <summary>Notes where every tracked part of <paramref name="bikeRoot"/> is; a part the bike lacks keeps its last pose.</summary>
    public void AddPoses(Transform bikeRoot)
    {
        if (partsOf != bikeRoot)
        {
            partsOf = bikeRoot;
            parts = GhostParts.Of(bikeRoot);
        }
        var sample = poses.Count;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] is not { } part || !part.gameObject.activeInHierarchy)
            {
                AddPrevious(sample, i);
                continue;
            }
            var p = part.position;
            var q = part.rotation;
            var angle = 2f * MathF.Atan2(q.Z, q.W);
            if (sample > 0) angle = Unwrapped(angle, lastAngles[i]);
            lastAngles[i] = angle;
            poses.Add(p.X);
            poses.Add(p.Y);
            poses.Add(angle);
        }
    }

    private void AddPrevious(int sample, int part)
    {
        var from = sample - GhostTrack.SampleLength + part * GhostTrack.ValuesPerPart;
        for (var k = 0; k < GhostTrack.ValuesPerPart; k++) poses.Add(from >= 0 ? poses[from + k] : 0f);
    }

    /// <summary>The angle nearest <paramref name="previous"/> that turns the same way, so a spinning wheel's angle keeps counting.</summary>
    private static float Unwrapped(float angle, float previous)
    {
        var turn = angle - previous;
        turn -= MathF.Tau * MathF.Round(turn / MathF.Tau);
        return previous + turn;
    }

    public GhostTrack? Ghost() => poses.Count == 0 ? null : new GhostTrack(StepsPerPose, poses.ToArray());

    public static Vector2 TiltOf(Vector3 acceleration) => new(acceleration.X, acceleration.Y);
}
