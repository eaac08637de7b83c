/*
 * Lays a row of lamps at even spacing, taking the ground height afresh under each one so the row
 * follows the slope. The base class supplies "from", "to" and "side" and rejects a stretch that
 * does not run forward; the meshes and the glow material are made once and shared by the row.
 */
using System.Numerics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"lamps": street lamps with glowing heads along the track.</summary>
public sealed class LampsPiece : SceneryRow
{
    public LampsPiece() : base(PieceField.Number("spacing", 4f, 100f, 14f)) { }

    public override string kind => "lamps";

    public override void Build(CheckedPiece piece, LevelContext level)
    {
        var z = Depth(piece, LevelContext.TrackDepth / 2f + 0.5f, LevelContext.TrackDepth / 2f + 0.5f);
        var row = LevelContext.Holder("Lamps", Vector3.Zero, level.Section("Scenery"));
        var pole = Mesh.Cylinder(0.08f, 4.5f, 8);
        var head = Mesh.Sphere(0.28f, 12, 8);
        var arm = Mesh.Box(0.9f, 0.08f, 0.08f);
        var glow = Material.Glowing(new Nitroflip.Engine.Core.Color(1f, 0.86f, 0.55f), 1.2f);
        // "to" itself is left out: from 0 to 42 at spacing 14 puts lamps at 0, 14 and 28.
        for (var x = piece.Number("from"); x < piece.Number("to"); x += piece.Number("spacing"))
        {
            var y = level.ground.HeightAt(x);
            LevelContext.Place("Lamp pole", pole, level.palette.steel, new Vector3(x, y + 2.25f, z), row);
            LevelContext.Place("Lamp arm", arm, level.palette.steel, new Vector3(x - 0.4f, y + 4.45f, z), row);
            LevelContext.Place("Lamp head", head, glow, new Vector3(x - 0.8f, y + 4.3f, z), row);
        }
    }
}
