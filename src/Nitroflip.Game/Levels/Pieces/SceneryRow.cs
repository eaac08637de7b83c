using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>Scenery laid along a stretch of the course, from "from" to "to", behind the track or in front of it.</summary>
public abstract class SceneryRow : IPieceBuilder
{
    public abstract string kind { get; }
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields => rowFields;

    private readonly PieceField[] rowFields;

    protected SceneryRow(params PieceField[] own) => rowFields =
    [
        PieceField.Number("from", -1000f, 10000f),
        PieceField.Number("to", -1000f, 10000f),
        PieceField.Choice("side", "back", "back", "front"),
        .. own,
    ];

    public (string field, string reason)? Check(CheckedPiece piece) =>
        piece.Number("to") <= piece.Number("from") ? ("to", "must lie beyond from") : null;

    /// <summary>How far from the track's middle the row stands: behind it (positive) or in front, toward the camera.</summary>
    protected static float Depth(CheckedPiece piece, float back, float front) => piece.Text("side") == "front" ? -front : back;

    public abstract void Build(CheckedPiece piece, LevelContext level);
}
