/*
 * Builds the finish in two steps: Build stands the trigger on the ground at x and records it as
 * level.finish, then queues the gate with level.Later. The trigger goes into the "Track" section
 * and the gate into "Scenery". A level must have exactly one such piece.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"finish": the finish line, a trigger across the track tagged "Finish", under a chequered gate with flags.</summary>
public sealed class FinishPiece : IPieceBuilder
{
    public const string Tag = "Finish";
    public string kind => "finish";
    public (int min, int max) occurrences => (1, 1);
    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f)];

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var ground = level.OnGround(x);
        level.finish = LevelShapes.StandingTrigger("Finish line", Tag, level.Section("Track"), ground, new Vector3(1f, 6f, 2f));
        // The ground height is taken now and captured, so the gate stands at the same height as
        // the trigger whenever the callback runs.
        level.Later(() => Gate(x, ground.Y, level));
    }

    private static void Gate(float x, float groundY, LevelContext level)
    {
        var look = level.palette;
        var gate = LevelShapes.Gate("Finish gate", x, groundY, LevelContext.TrackDepth, look.checker, look.checker, level.Section("Scenery"));
        // Half the banner's length, so the near pole at -far stands under the banner's near end.
        var far = LevelContext.TrackDepth / 2f + 0.6f;
        LevelContext.Place("Banner", Mesh.Box(0.3f, 0.8f, LevelContext.TrackDepth + 1.2f), look.checker, new Vector3(0f, 5.2f, 0f), gate);
        LevelContext.Place("Near pole", Mesh.Cylinder(0.1f, 5.6f, 12), look.paint, new Vector3(0f, 2.8f, -far), gate);
        // Pennants stand at 2.5, 4.7, 6.9 and 9.1 beyond the gate, alternating banner and gold.
        for (var i = 0; i < 4; i++)
            LevelContext.Place("Pennant", Mesh.Box(0.9f, 0.5f, 0.03f), i % 2 == 0 ? look.banner : look.gold,
                new Vector3(2.5f + i * 2.2f, 2.6f, far + 0.8f), gate);
    }
}
