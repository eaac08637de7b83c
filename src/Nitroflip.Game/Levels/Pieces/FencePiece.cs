using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"fence": a white rail fence along the edge of the track, following the ground.</summary>
public sealed class FencePiece : SceneryRow
{
    public override string kind => "fence";

    public override void Build(CheckedPiece piece, LevelContext level)
    {
        var z = Depth(piece, LevelContext.TrackDepth / 2f - 0.2f, LevelContext.TrackDepth / 2f - 0.2f);
        LevelShapes.Fence(piece.Number("from"), piece.Number("to"), z, level.ground.HeightAt, level.palette.paint, level.Section("Scenery"));
    }
}
