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

/// <summary>"windmill": a windmill (set "z" behind the track) whose sails keep turning.</summary>
public sealed class WindmillPiece() : PlacedProp("windmill", (_, parent, at) => Windmill.Build(parent, at));

/// <summary>"fireworks": fireworks in the sky ahead, going up "delay" seconds after the rider passes.</summary>
public sealed class FireworksPiece() : PlacedProp("fireworks", (p, parent, at) => Fireworks.Build(parent, at, p.Number("delay")),
    Levels.Format.PieceField.Number("delay", 0f, 10f, 1.5f));

/// <summary>"hint": a card at the top of the screen with "text", shown as the rider passes and gone "delay" seconds later (0: it stays).</summary>
public sealed class HintPiece() : PlacedProp("hint", (p, parent, at) => HintDialog.Build(parent, at, p.Text("text"), p.Number("delay")),
    Levels.Format.PieceField.Text("text"), Levels.Format.PieceField.Number("delay", 0f, 30f, 5f));

/// <summary>"camerazoom": past the finish, the camera lets the bike go and moves in on the finish.</summary>
public sealed class CameraZoomPiece() : PlacedProp("camerazoom", (_, parent, at) => CameraZoom.Build(parent, at));
