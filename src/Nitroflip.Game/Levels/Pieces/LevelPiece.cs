using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"level": the level's name, what it asks of the rider, and whether it opens with the bike-claim offer.</summary>
public sealed class LevelPiece : IPieceBuilder
{
    public const string Kind = "level";
    public string kind => Kind;
    public (int min, int max) occurrences => (1, 1);

    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Text("name"), PieceField.Text("about", ""), PieceField.Flag("claim")];

    public void Build(CheckedPiece piece, LevelContext level) { }
}
