using System.Numerics;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels;

/// <summary>
/// Builds one kind of piece from its line of a level file. A class implementing this anywhere in
/// the game is found by <see cref="PieceKit.Standard"/>; nothing else needs to list it.
/// </summary>
public interface IPieceBuilder
{
    /// <summary>The word that starts the piece's lines ("star", "ramp", "truck"…).</summary>
    string kind { get; }

    IReadOnlyList<PieceField> fields { get; }

    /// <summary>How many lines of this kind one level may hold.</summary>
    (int min, int max) occurrences => (0, int.MaxValue);

    /// <summary>A rule across the piece's fields; the field at fault and the reason, or null when the piece is sound.</summary>
    (string field, string reason)? Check(CheckedPiece piece) => null;

    /// <summary>The ground line the piece lays down, for placing other pieces on it; null for pieces that are not ground.</summary>
    Vector2[]? Surface(CheckedPiece piece) => null;

    /// <summary>
    /// Whether the piece may wait until its level is first played. Pieces the chapter scene reads at
    /// set-up (the start, stars, checkpoints, the finish, anchors) must not; ground and scenery should.
    /// </summary>
    bool buildOnActivation => false;

    void Build(CheckedPiece piece, LevelContext level);
}
