using System.Numerics;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "block": a solid box standing on the ground at x (or with its base at "y"): a crate to ride
/// over, a step, a wall to stop at. "jump=no" leaves its top as ground the bike cannot jump from.
/// </summary>
public sealed class BlockPiece : IPieceBuilder
{
    public string kind => "block";
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Number("x", -1000f, 10000f),
        PieceField.Number("y", -100f, 100f, 0f),
        PieceField.Number("width", 0.2f, 40f, 1f),
        PieceField.Number("height", 0.1f, 30f, 1f),
        PieceField.Choice("surface", "concrete", LevelPalette.Surfaces),
        PieceField.Flag("jump", true),
    ];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var width = piece.Number("width");
        var height = piece.Number("height");
        var baseY = piece.Has("y") ? piece.Number("y") : level.ground.HeightAt(x);
        var size = new Vector3(width, height, LevelContext.TrackDepth * 0.6f);
        var block = LevelShapes.Block($"Block {piece.line}", new Vector3(x, baseY + height / 2f, 0f), size,
            level.palette.Surface(piece.Text("surface")), level.Section("Track"));
        if (piece.Flag("jump")) block.tag = LevelShapes.GroundTag;
    }
}
