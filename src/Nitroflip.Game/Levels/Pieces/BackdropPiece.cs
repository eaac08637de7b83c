/*
 * Draws the far land by choosing a wave shape and material per style and passing them to
 * LevelShapes.Backdrop.
 */
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"backdrop": land far behind the course that fades into the fog: rolling hills, mountains, or flat-topped mesas.</summary>
public sealed class BackdropPiece : IPieceBuilder
{
    public string kind => "backdrop";
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Choice("style", "hills", "hills", "mountains", "mesas"),
        PieceField.Number("distance", 15f, 400f, 30f),
        PieceField.Number("height", 1f, 120f, 5f),
    ];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        // With no ground lines the extent is (0, 0), and the margin below still gives a strip from
        // -200 to 200.
        var (from, to) = level.ground.Extent();
        var style = piece.Text("style");
        var look = level.palette;
        // Smaller waviness means broader waves: 0.018 repeats about every 349 units along X, 0.045
        // about every 140. Only "mesas" also has its tops cut flat.
        var (waviness, phase, material) = style switch
        {
            "mountains" => (0.018f, 2f, look.mountains),
            "mesas" => (0.03f, 1f, look.rock),
            _ => (0.045f, 0f, look.farHills),
        };
        LevelShapes.Backdrop(style, from - 200f, to + 200f, piece.Number("distance"), piece.Number("height"), waviness, phase, material,
            level.Section("Scenery"), flatTops: style == "mesas");
    }
}
