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
