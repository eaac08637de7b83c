using System.Numerics;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "ramp": a straight wooden kicker from x up to its lip, an optional table at the lip's height, and
/// a slope back down to its base (a landing when "landing" is long, a drop when short). A straight
/// face sends the bike off without the nose-down kick a curved lip gives it.
/// </summary>
public sealed class RampPiece : IPieceBuilder
{
    public string kind => "ramp";
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Number("x", -1000f, 10000f),
        PieceField.Number("y", -100f, 100f, 0f),
        PieceField.Number("length", 1f, 40f),
        PieceField.Number("height", 0.2f, 12f),
        PieceField.Number("table", 0f, 40f, 0f),
        PieceField.Number("landing", 0.5f, 80f, 8f),
        PieceField.Choice("surface", "wood", LevelPalette.Surfaces),
    ];

    public (string field, string reason)? Check(CheckedPiece piece) =>
        piece.Number("height") > piece.Number("length") * 1.2f ? ("height", "too steep: a kicker may rise at most 1.2 m per metre of length") : null;

    public Vector2[]? Surface(CheckedPiece piece)
    {
        var x = piece.Number("x");
        var y = piece.Number("y");
        var lip = x + piece.Number("length");
        var top = y + piece.Number("height");
        var tableEnd = lip + piece.Number("table");
        var foot = tableEnd + piece.Number("landing");
        Vector2[] corners = piece.Number("table") > 0f
            ? [new(x - 1f, y), new(x, y), new(lip, top), new(tableEnd, top), new(foot, y), new(foot + 1f, y)]
            : [new(x - 1f, y), new(x, y), new(lip, top), new(foot, y), new(foot + 1f, y)];
        return ProfileMath.RoundCorners(corners, cut: 1.5f, pointsPerCorner: 6);
    }

    public void Build(CheckedPiece piece, LevelContext level) =>
        LevelShapes.Strip($"Ramp {piece.line}", Surface(piece)!, level.palette.Surface(piece.Text("surface")), LevelShapes.GroundTag,
            level.Section("Track"), LevelContext.TrackDepth, piece.Number("y"));
}
