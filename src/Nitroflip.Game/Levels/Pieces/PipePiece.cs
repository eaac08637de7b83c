using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "pipe": a tube the track runs through, tagged "pipe". Its walls are only drawn; its inside is a
/// box trigger (a box, so the rider passes through unharmed) that the wheels turn see-through.
/// </summary>
public sealed class PipePiece : IPieceBuilder
{
    public const string PipeTag = "pipe";
    public string kind => "pipe";
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Number("x", -1000f, 10000f),
        PieceField.Number("length", 2f, 60f),
        PieceField.Number("radius", 1.4f, 5f, 1.7f),
    ];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var length = piece.Number("length");
        var radius = piece.Number("radius");
        var middle = x + length / 2f;
        var floor = MathF.Min(level.ground.HeightAt(x), level.ground.HeightAt(x + length));
        // Sunk a little so the floor of the tube meets the ground.
        var centre = new Vector3(middle, floor + radius - 0.25f, 0f);
        var pipe = Primitive.Create($"Pipe {piece.line}", TubeMesh.Get(radius, 0.18f, length), PipeLooks.Original, level.Section("Track"));
        pipe.tag = PipeTag;
        pipe.transform.position = centre;
        LevelShapes.TriggerBox(pipe, Vector3.Zero, new Vector3(length, radius * 2f, 2f));
    }
}
