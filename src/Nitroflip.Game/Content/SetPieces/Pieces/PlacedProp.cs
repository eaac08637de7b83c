using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Levels.Format;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>
/// A prop that stands on the ground at "x" (and "z" across the track): the shape every hazard and
/// scenery kind shares. Nothing reads them before the level is played, so they are built then.
/// </summary>
public abstract class PlacedProp : IPieceBuilder
{
    public abstract string kind { get; }

    public virtual IReadOnlyList<PieceField> fields { get; } = [X, Z];

    public bool buildOnActivation => true;

    [NotReset("a fixed field description")]
    protected static readonly PieceField X = PieceField.Number("x", -1000f, 10000f);
    [NotReset("a fixed field description")]
    protected static readonly PieceField Z = PieceField.Number("z", -20f, 20f, 0f);

    public void Build(PieceSpec piece, LevelContext level)
    {
        var at = level.OnGround(piece.Number("x")) with { Z = piece.Number("z") };
        Build(piece, level.Section("Props"), at);
    }

    protected abstract GameObject Build(PieceSpec piece, Transform parent, Vector3 at);
}
