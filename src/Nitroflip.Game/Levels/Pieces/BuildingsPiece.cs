/*
 * Places houses at even spacing between "from" and "to", varying size and setback by arithmetic on
 * the index instead of random numbers, so a level looks the same on each build. Build chooses the
 * numbers and House assembles walls, roof and windows from boxes.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"buildings": a row of houses with roofs and lit or dark windows, set back from the track.</summary>
public sealed class BuildingsPiece : SceneryRow
{
    public BuildingsPiece() : base(PieceField.Number("spacing", 6f, 100f, 16f), PieceField.Number("storeys", 1f, 8f, 2f)) { }

    public override string kind => "buildings";

    public override void Build(CheckedPiece piece, LevelContext level)
    {
        var row = new GameObject("Buildings").transform;
        row.SetParent(level.Section("Scenery"), false);
        var z = Depth(piece, LevelContext.TrackDepth / 2f + 12f, LevelContext.TrackDepth / 2f + 22f);
        var storeys = (int)piece.Number("storeys");
        var i = 0;
        for (var x = piece.Number("from"); x < piece.Number("to"); x += piece.Number("spacing"), i++)
        {
            // The remainder runs 0, 1, 2, so two storeys give houses of 1, 2 and 3 floors in turn;
            // Max keeps a one-storey row from reaching zero.
            var floors = Math.Max(1, storeys + (i * 7 % 3) - 1);
            var width = 6f + (i * 13 % 4);
            House(new Vector3(x, level.ground.HeightAt(x) - 0.1f, z + (i * 31 % 5)), width, floors, level.palette, row);
        }
    }

    private static void House(Vector3 foot, float width, int floors, LevelPalette look, Transform parent)
    {
        var house = LevelContext.Holder("House", foot, parent);
        var height = floors * 3f;
        const float depth = 6f;
        LevelContext.Place("Walls", Mesh.Box(width, height, depth), look.wall, new Vector3(0f, height / 2f, 0f), house);
        LevelContext.Place("Roof", Mesh.Box(width + 0.6f, 0.5f, depth + 0.6f), look.roof, new Vector3(0f, height + 0.25f, 0f), house);
        var window = Mesh.Box(1f, 1.2f, 0.05f);
        // Windows sit every 2 units, keeping clear of the corners: a width of 6 gets two per
        // floor, 9 gets four. The extra 0.03 in Z lifts the thin pane just off the wall so the two
        // faces do not flicker.
        for (var floor = 0; floor < floors; floor++)
            for (var w = -width / 2f + 1.5f; w < width / 2f - 0.8f; w += 2f)
                LevelContext.Place("Window", window, look.window, new Vector3(w, floor * 3f + 1.7f, -depth / 2f - 0.03f), house);
    }
}
