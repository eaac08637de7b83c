namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>"signallight": a signal that turns green with a chime as the rider passes.</summary>
public sealed class SignalLightPiece() : PlacedProp("signallight", (_, parent, at) => SignalLight.Build(parent, at));

/// <summary>"torch": a torch the rider's passing plants in the ground.</summary>
public sealed class TorchPiece() : PlacedProp("torch", (_, parent, at) => Torch.Build(parent, at));

/// <summary>"turningramp": a display ramp that rises and turns on its turntable.</summary>
public sealed class TurningRampPiece() : PlacedProp("turningramp", (_, parent, at) => TurningRamp.Build(parent, at));

/// <summary>"dropoff": a helicopter hovering ahead that lowers a bike on its rope.</summary>
public sealed class DropOffPiece() : PlacedProp("dropoff", (_, parent, at) => HelicopterDropOff.Build(parent, at));

/// <summary>"limo": the limousine that glides past the start.</summary>
public sealed class LimoPiece() : PlacedProp("limo", (_, parent, at) => LimoRun.Build(parent, at));

/// <summary>"fueltank": a fuel tank beside the track that bursts into two flames as the rider passes, and is gone.</summary>
public sealed class FuelTankPiece() : PlacedProp("fueltank", (_, parent, at) => FuelTank.Build(parent, at));

/// <summary>"burner": a gas burner whose flame flares across the track as the rider passes.</summary>
public sealed class BurnerPiece() : PlacedProp("burner", (_, parent, at) => Burner.Build(parent, at));

/// <summary>"marker": an invisible line across the track that reports the rider to the analytics under its "name".</summary>
public sealed class MarkerPiece() : PlacedProp("marker", (p, parent, at) => Marker.Build(p.Text("name"), parent, at), Levels.Format.PieceField.Text("name"));
