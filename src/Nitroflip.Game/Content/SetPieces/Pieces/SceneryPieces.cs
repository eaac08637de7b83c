using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Content.SetPieces.Pieces;

/// <summary>"signallight": a signal that turns green with a chime as the rider passes.</summary>
public sealed class SignalLightPiece : PlacedProp
{
    public override string kind => "signallight";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => SignalLight.Build(parent, at);
}

/// <summary>"torch": a torch the rider's passing plants in the ground.</summary>
public sealed class TorchPiece : PlacedProp
{
    public override string kind => "torch";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => Torch.Build(parent, at);
}

/// <summary>"turningramp": a display ramp that rises and turns on its turntable.</summary>
public sealed class TurningRampPiece : PlacedProp
{
    public override string kind => "turningramp";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => TurningRamp.Build(parent, at);
}

/// <summary>"dropoff": a helicopter hovering ahead that lowers a bike on its rope.</summary>
public sealed class DropOffPiece : PlacedProp
{
    public override string kind => "dropoff";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => HelicopterDropOff.Build(parent, at);
}

/// <summary>"limo": the limousine that glides past the start.</summary>
public sealed class LimoPiece : PlacedProp
{
    public override string kind => "limo";
    protected override GameObject Build(PieceSpec piece, Transform parent, Vector3 at) => LimoRun.Build(parent, at);
}
