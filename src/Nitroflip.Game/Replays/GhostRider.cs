using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary>
/// The ghost: a see-through bike and rider riding a recorded run alongside the live one, step for
/// step from the run's start. It only moves its own meshes (it has no bodies, colliders or
/// triggers), so the live run rides exactly as it would without it. It stays a second at the end
/// of its run, then goes.
/// </summary>
public sealed class GhostRider : Behaviour
{
    private const float LingerSteps = 50f;

    [NotCopied] private GhostTrack? track;
    [NotCopied] private Transform[] parts = [];
    [NotCopied] private float[] depths = [];
    [NotCopied] private int startStep;

    /// <summary>Where the ghost comes from: "best" (the player's own) or "par".</summary>
    public string source = "";

    /// <summary>Starts a ghost riding <paramref name="ghost"/> beside <paramref name="liveBike"/>, from the current step.</summary>
    public static GhostRider Ride(GhostTrack ghost, Transform liveBike, string from)
    {
        var parts = GhostLook.Build(liveBike);
        var rider = parts[0].parent!.gameObject.AddComponent<GhostRider>();
        rider.track = ghost;
        rider.parts = parts;
        rider.source = from;
        rider.startStep = Time.fixedStepCount;
        rider.depths = new float[parts.Length];
        var live = GhostParts.Of(liveBike);
        for (var i = 0; i < parts.Length; i++) rider.depths[i] = live[i]?.position.Z ?? liveBike.position.Z;
        rider.Pose();
        Log.Debug($"Ghost: the {from} run rides along ({ghost.sampleCount} poses)");
        return rider;
    }

    public bool showing => parts.Length > 0 && parts[0].gameObject.activeSelf;

    protected override void LateUpdate() => Pose();

    private void Pose()
    {
        if (track is null) return;
        // Sample k holds the pose after step k × steps-per-sample + 1.
        var step = Time.fixedStepCount - startStep - 1f;
        var visible = step <= track.lastStep + LingerSteps;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].gameObject.activeSelf != visible) parts[i].gameObject.SetActive(visible);
            if (!visible) continue;
            var (position, angle) = track.PoseAt(i, Math.Max(step, 0f));
            parts[i].position = new Vector3(position, depths[i]);
            parts[i].rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
    }
}
