using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels;

/// <summary>A level file that loaded cleanly: its checked pieces in file order and the ground they stand on.</summary>
public sealed class LevelDefinition
{
    public LevelDefinition(string file, IReadOnlyList<CheckedPiece> pieces, LevelGround ground)
    {
        this.file = file;
        this.pieces = pieces;
        this.ground = ground;
    }

    public string file { get; }
    public IReadOnlyList<CheckedPiece> pieces { get; }
    public LevelGround ground { get; }

    /// <summary>The first piece of <paramref name="kind"/>; the kinds a level must hold once are always there.</summary>
    public CheckedPiece? First(string kind)
    {
        foreach (var piece in pieces)
            if (piece.kind == kind) return piece;
        return null;
    }

    public IEnumerable<CheckedPiece> OfKind(string kind) => pieces.Where(p => p.kind == kind);
}
