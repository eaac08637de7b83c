/*
 * Plants a row of trees in one of three styles. Build turns the style into a function that makes
 * one tree from a foot, a scale and a parent, and LevelShapes.Trees uses it along the stretch with
 * the ground's height function. Pine and Cactus each gather their parts under a holder placed at
 * the foot, so part positions are relative to it and scale with it.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>"trees": a row of broadleaf trees, pines or cacti.</summary>
public sealed class TreesPiece : SceneryRow
{
    public TreesPiece() : base(PieceField.Number("spacing", 2f, 100f, 8f), PieceField.Choice("style", "broadleaf", "broadleaf", "pine", "cactus")) { }

    public override string kind => "trees";

    public override void Build(CheckedPiece piece, LevelContext level)
    {
        var look = level.palette;
        var style = piece.Text("style");
        // Trees in front stand 10 further from the track than those behind it.
        var z = Depth(piece, LevelContext.TrackDepth / 2f + 4f, LevelContext.TrackDepth / 2f + 14f);
        // The fallback arm is the broadleaf style, so a new style needs its own arm here as well
        // as a name in the field's choices.
        Func<Vector3, float, Transform, Transform> tree = style switch
        {
            "pine" => (foot, scale, parent) => Pine(foot, scale, look, parent),
            "cactus" => (foot, scale, parent) => Cactus(foot, scale, look, parent),
            _ => (foot, scale, parent) => LevelShapes.Tree(foot, scale, look.bark, look.leaves, parent),
        };
        LevelShapes.Trees(piece.Number("from"), piece.Number("to"), piece.Number("spacing"), z, level.ground.HeightAt, tree, level.Section("Scenery"));
    }

    private static Transform Pine(Vector3 foot, float scale, LevelPalette look, Transform parent)
    {
        var tree = LevelContext.Holder("Pine", foot, parent);
        // Pines are stretched upward: at scale 1 the 1.6 trunk stands 1.92 tall.
        tree.localScale = new Vector3(scale, scale * 1.2f, scale);
        LevelContext.Place("Trunk", Mesh.Cylinder(0.18f, 1.6f, 8), look.bark, new Vector3(0f, 0.8f, 0f), tree);
        // Going up, the tiers narrow through 1.2, 0.9 and 0.6 at heights 2, 3.1 and 4.2, before
        // scaling.
        for (var i = 0; i < 3; i++)
            LevelContext.Place("Tier", Mesh.Capsule(1.2f - i * 0.3f, 1.8f, 10), look.leaves, new Vector3(0f, 2f + i * 1.1f, 0f), tree);
        return tree;
    }

    private static Transform Cactus(Vector3 foot, float scale, LevelPalette look, Transform parent)
    {
        var cactus = LevelContext.Holder("Cactus", foot, parent);
        cactus.localScale = new Vector3(scale, scale, scale);
        LevelContext.Place("Stem", Mesh.Capsule(0.3f, 3.4f, 10), look.leaves, new Vector3(0f, 1.7f, 0f), cactus);
        LevelContext.Place("Left arm", Mesh.Capsule(0.2f, 1.3f, 8), look.leaves, new Vector3(-0.55f, 2.2f, 0f), cactus);
        // The quarter turn lays the upright capsule on its side, so it bridges the stem at 0 and
        // the arm at -0.55.
        LevelContext.Place("Left elbow", Mesh.Capsule(0.2f, 0.8f, 8), look.leaves, new Vector3(-0.3f, 1.6f, 0f), cactus).transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        LevelContext.Place("Right arm", Mesh.Capsule(0.18f, 1f, 8), look.leaves, new Vector3(0.5f, 2.7f, 0f), cactus);
        LevelContext.Place("Right elbow", Mesh.Capsule(0.18f, 0.7f, 8), look.leaves, new Vector3(0.28f, 2.25f, 0f), cactus).transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        return cactus;
    }
}
