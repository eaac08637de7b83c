/*
 * Turns an "anchor" line into an empty holder in the level and records its transform under the
 * given name, so other code can look the place up.
 */
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"anchor": a named place on the course ("Truck", "Container"…) that set-pieces and openings find by its name.</summary>
public sealed class AnchorPiece : IPieceBuilder
{
    public string kind => "anchor";

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Text("name"),
        PieceField.Number("x", -1000f, 10000f),
        PieceField.Number("y", -100f, 100f, 0f),
        PieceField.Number("z", -100f, 100f, 0f),
    ];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var at = level.OnGround(x) with { Z = piece.Number("z") };
        // The field defaults to 0, so Has is what tells a written height, even 0, from none;
        // without one the anchor stays on the ground.
        if (piece.Has("y")) at.Y = piece.Number("y");
        level.anchors[piece.Text("name")] = LevelContext.Holder(piece.Text("name"), at, level.Section("Anchors"));
    }

    public (string field, string reason)? Check(CheckedPiece piece) => piece.Text("name").Length == 0 ? ("name", "an anchor needs a name") : null;
}
