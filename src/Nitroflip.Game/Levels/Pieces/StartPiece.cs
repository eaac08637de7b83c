/*
 * Puts the bike holder on the ground at x, directly under the level's group rather than in a
 * section, and queues the start gate with level.Later.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"start": where the bikes stand (tyres on the ground), with the start gate.</summary>
public sealed class StartPiece : IPieceBuilder
{
    public const string HolderName = "BikeHolder";
    public string kind => "start";
    public (int min, int max) occurrences => (1, 1);
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f)];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        level.bikeHolder = LevelContext.Holder(HolderName, level.OnGround(x), level.group.transform).gameObject;
        // The gate stands 1.5 past the bikes and takes the ground height there, read when the
        // callback runs.
        level.Later(() => LevelShapes.Gate("Start gate", x + 1.5f, level.ground.HeightAt(x + 1.5f), LevelContext.TrackDepth, level.palette.paint, level.palette.banner, level.Section("Scenery")));
    }
}
