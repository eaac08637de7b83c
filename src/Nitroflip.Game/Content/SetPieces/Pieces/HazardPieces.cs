using Nitroflip.Game.Levels.Format;
using Nitroflip.Game.Props;

namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>"fire": a patch that bursts into flame as the rider comes through.</summary>
public sealed class FirePiece() : PlacedProp("fire", (p, parent, at) => FireVolume.Build(parent, at, p.Number("width")),
    PieceField.Number("width", 1f, 10f, 3f));

/// <summary>"barrels": a row of oil drums that the bike's frame or the truck blows up; "vanish" hides every drum as they go.</summary>
public sealed class BarrelsPiece() : PlacedProp("barrels", (p, parent, at) => BarrelRow.Build(parent, at, (int)p.Number("count"), p.Flag("vanish")),
    PieceField.Number("count", PlayToDestroyFourBarrels.ExplodingBarrels, 12f, 5f), PieceField.Flag("vanish", true));

/// <summary>"guns": the helicopter's fire opening up on the rider.</summary>
public sealed class GunsPiece() : PlacedProp("guns", (_, parent, at) => HelicopterGuns.Build(parent, at));

/// <summary>"plane": a plane that dives to the ground as the rider passes, and its wreck.</summary>
public sealed class PlanePiece() : PlacedProp("plane", (_, parent, at) => PlaneCrash.Build(parent, at));

/// <summary>"landmine": a mine in the track; touching it throws the rider off and fails the run.</summary>
public sealed class LandminePiece() : PlacedProp("landmine", (_, parent, at) => Landmine.Build(parent, at));
