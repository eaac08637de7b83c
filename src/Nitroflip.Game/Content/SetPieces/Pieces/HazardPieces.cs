using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>"fire": a patch that bursts into flame as the rider comes through.</summary>
public sealed class FirePiece : PlacedProp
{
    public override string kind => "fire";
    public override IReadOnlyList<PieceField> fields { get; } = [X, Z, PieceField.Number("width", 1f, 10f, 3f)];
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => FireVolume.Build(parent, at, piece.Number("width"));
}

/// <summary>"barrels": a row of oil drums that the bike's frame or the truck blows up.</summary>
public sealed class BarrelsPiece : PlacedProp
{
    public override string kind => "barrels";

    public override IReadOnlyList<PieceField> fields { get; } =
        [X, Z, PieceField.Number("count", Props.PlayToDestroyFourBarrels.ExplodingBarrels, 12f, 5f), PieceField.Flag("vanish", true)];

    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) =>
        BarrelRow.Build(parent, at, (int)piece.Number("count"), piece.Flag("vanish"));
}

/// <summary>"guns": the helicopter's fire opening up on the rider.</summary>
public sealed class GunsPiece : PlacedProp
{
    public override string kind => "guns";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => HelicopterGuns.Build(parent, at);
}

/// <summary>"plane": a plane that dives to the ground as the rider passes, and its wreck.</summary>
public sealed class PlanePiece : PlacedProp
{
    public override string kind => "plane";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => PlaneCrash.Build(parent, at);
}

/// <summary>"landmine": a mine in the track; touching it throws the rider off and fails the run.</summary>
public sealed class LandminePiece : PlacedProp
{
    public override string kind => "landmine";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => Landmine.Build(parent, at);
}
