using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "dirt": ground like "terrain", laid under a parent tagged "Dirt", so a wheel landing on it kicks up
/// dust. Lay it where the terrain leaves off, not over it: a wheel must touch only one of them.
/// </summary>
public sealed class DirtPiece : TerrainPiece
{
    public const string DirtTag = "Dirt";

    public DirtPiece() : base("dirt") { }

    public override string kind => "dirt";

    protected override Transform Parent(CheckedPiece piece, LevelContext level)
    {
        var patch = new GameObject($"Dirt patch {piece.line}") { tag = DirtTag };
        patch.transform.SetParent(level.Section("Track"), false);
        return patch.transform;
    }
}
