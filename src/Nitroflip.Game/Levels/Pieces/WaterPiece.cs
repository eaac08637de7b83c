using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "water": a pool from "from" to "to" with its surface at "level", tagged "water": a rider who
/// goes under fails the level. Dig the pit in the terrain; the pool fills it to the surface.
/// </summary>
public sealed class WaterPiece : IPieceBuilder
{
    public const string Tag = "water";
    public string kind => "water";
    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Number("from", -1000f, 10000f),
        PieceField.Number("to", -1000f, 10000f),
        PieceField.Number("level", -100f, 100f),
        PieceField.Number("depth", 0.5f, 30f, 4f),
    ];

    public (string field, string reason)? Check(CheckedPiece piece) =>
        piece.Number("to") <= piece.Number("from") ? ("to", "must lie beyond from") : null;

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var from = piece.Number("from");
        var to = piece.Number("to");
        var surface = piece.Number("level");
        var depth = piece.Number("depth");
        var size = new Vector3(to - from, depth, LevelContext.TrackDepth);
        var pool = Primitive.Create($"Water {piece.line}", Mesh.Box(size), level.palette.water, level.Section("Track"));
        pool.tag = Tag;
        pool.transform.position = new Vector3((from + to) / 2f, surface - depth / 2f, 0f);
        LevelShapes.TriggerBox(pool, Vector3.Zero, size with { Z = 2f });
    }
}
