using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "revive": a revive checkpoint across the track, tagged "ReviveCheckpoint", and the revive point
/// on the ground at x, just past it. Passing it hides its child 0 (the flag) and child 1 (the beacon);
/// the pole stays. Put the first one just after the start: a crash before any is revived at the first.
/// </summary>
public sealed class RevivePiece : IPieceBuilder
{
    public const string Tag = "ReviveCheckpoint";
    public string kind => "revive";
    public (int min, int max) occurrences => (3, 3);
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f)];

    /// <summary>
    /// How far the checkpoint stands before its revive point: a bike revived there must not stand in
    /// the checkpoint's volume, or its rider would pass it again and the next crash would revive
    /// further on.
    /// </summary>
    public const float CheckpointBeforePoint = 2.5f;

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var ground = level.OnGround(x);
        var checkpoint = LevelShapes.StandingTrigger($"Revive checkpoint {level.Ordinal(kind) + 1}", Tag, level.Section("Checkpoints"),
            level.OnGround(x - CheckpointBeforePoint), new Vector3(1f, 4f, 2f));
        var side = LevelContext.TrackDepth / 2f + 0.4f;
        LevelContext.Place("Flag", Mesh.Box(1.2f, 0.7f, 0.04f), level.palette.beacon, new Vector3(0.6f, 3.1f, side), checkpoint.transform);
        LevelContext.Place("Beacon", Mesh.Sphere(0.2f, 12, 8), level.palette.beacon, new Vector3(0f, 3.65f, side), checkpoint.transform);
        LevelContext.Place("Pole", Mesh.Cylinder(0.07f, 3.5f, 10), level.palette.paint, new Vector3(0f, 1.75f, side), checkpoint.transform);
        level.reviveCheckpoints.Add(checkpoint);
        level.revivePositions.Add(ground + new Vector3(0f, 0.05f, 0f));
    }
}
