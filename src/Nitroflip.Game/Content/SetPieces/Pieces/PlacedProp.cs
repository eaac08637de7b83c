using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Levels.Format;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>
/// A prop that stands on the ground at "x" (and "z" across the track), with any fields of its own:
/// the shape every hazard and scenery kind shares. Nothing reads them before the level is played,
/// so they are built then. A kind is one line: its name, how it is built, its own fields.
/// </summary>
public abstract class PlacedProp(string name, Func<CheckedPiece, Transform, Vector3, GameObject> build, params PieceField[] own) : IPieceBuilder
{
    [NotReset("a fixed field description")]
    private static readonly PieceField X = PieceField.Number("x", -1000f, 10000f);

    [NotReset("a fixed field description")]
    private static readonly PieceField Z = PieceField.Number("z", -20f, 20f, 0f);

    public string kind => name;

    public IReadOnlyList<PieceField> fields { get; } = [X, Z, .. own];

    public bool buildOnActivation => true;

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var at = level.OnGround(piece.Number("x")) with { Z = piece.Number("z") };
        build(piece, level.Section("Props"), at);
    }
}
