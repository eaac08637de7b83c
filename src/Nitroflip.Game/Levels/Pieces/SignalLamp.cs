using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// A lamp on a post beside the track whose object is also a trigger across the track: the rider
/// passing turns the lamp green (the renderer is on the tagged object itself, as the rider expects).
/// </summary>
public abstract class SignalLamp : IPieceBuilder
{
    public abstract string kind { get; }
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f)];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var ground = level.OnGround(piece.Number("x"));
        var post = LevelContext.Holder($"{kind} post {piece.line}", ground, level.Section("Checkpoints"));
        var side = LevelContext.TrackDepth / 2f + 0.8f;
        LevelContext.Place("Post", Mesh.Box(0.16f, 3.2f, 0.16f), level.palette.steel, new Vector3(0f, 1.6f, side), post);
        LevelContext.Place("Lamp housing", Mesh.Box(0.5f, 0.9f, 0.3f), level.palette.lampOff, new Vector3(0f, 3.5f, side), post);
        var lamp = LevelContext.Place("Lamp", Mesh.Sphere(0.19f, 14, 10), level.palette.lampRed, new Vector3(0f, 3.7f, side - 0.16f), post);
        lamp.tag = kind;
        // The lamp stands beside the track; its volume reaches back across it, from the ground up.
        LevelShapes.TriggerBox(lamp, new Vector3(0f, -1.7f, 0f), new Vector3(1f, 4f, 2f));
        Built(lamp, level);
    }

    protected abstract void Built(GameObject lamp, LevelContext level);
}

/// <summary>"signal": a signal checkpoint (tag "signal"): passing it marks the checkpoint for the continue offer.</summary>
public sealed class SignalPiece : SignalLamp
{
    public override string kind => "signal";
    protected override void Built(GameObject lamp, LevelContext level) => level.signals.Add(lamp);
}

/// <summary>"greenlight": the level's one traffic light (tag "greenlight") that goes green as the rider passes.</summary>
public sealed class GreenLightPiece : SignalLamp, IPieceBuilder
{
    public override string kind => "greenlight";
    public (int min, int max) occurrences => (0, 1);
    protected override void Built(GameObject lamp, LevelContext level) => level.greenLight = lamp;
}
