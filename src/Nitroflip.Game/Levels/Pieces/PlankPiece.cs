using System.Numerics;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "plank": a loose piece of ground with a rigid body of its own, held in place until a wheel
/// lands on it, then falling away. Left without "y", its top lies flush with the ground at x (over
/// a gap, with the nearest edge).
/// </summary>
public sealed class PlankPiece : IPieceBuilder
{
    public string kind => "plank";
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Number("x", -1000f, 10000f),
        PieceField.Number("y", -100f, 100f, 0f),
        PieceField.Number("width", 0.5f, 12f, 3f),
        PieceField.Number("thickness", 0.1f, 1.5f, 0.3f),
    ];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var width = piece.Number("width");
        var thickness = piece.Number("thickness");
        var top = piece.Has("y") ? piece.Number("y") : level.ground.HeightAt(x);
        var size = new Vector3(width, thickness, LevelContext.TrackDepth * 0.5f);
        LevelShapes.LooseBox($"Loose plank {piece.line}", new Vector3(x, top - thickness / 2f, 0f), size, 20f, level.palette.wood,
            level.Section("Track"), RigidbodyConstraints.FreezeAll);
    }
}
