using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"camera": how far behind and above the bike the follow camera rides in this level.</summary>
public sealed class CameraPiece : IPieceBuilder
{
    public string kind => "camera";
    public (int min, int max) occurrences => (0, 1);
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("distance", 4f, 20f, 8.5f), PieceField.Number("height", 1f, 10f, 3f)];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        level.followDistance = piece.Number("distance");
        level.followHeight = piece.Number("height");
    }
}
