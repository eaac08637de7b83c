using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "terrain": a strip of ground through its points, corners rounded so wheels roll over them.
/// "jump=no" makes ground that carries the bike but is not ground to jump from.
/// </summary>
public class TerrainPiece : IPieceBuilder
{
    public TerrainPiece() : this("grass") { }

    protected TerrainPiece(string surface) => fields =
    [
        PieceField.Profile("points"),
        PieceField.Choice("surface", surface, LevelPalette.Surfaces),
        PieceField.Number("round", 0f, 10f, 2f),
        PieceField.Flag("jump", true),
    ];

    public virtual string kind => "terrain";

    public bool buildOnActivation => true;

    public IReadOnlyList<PieceField> fields { get; }

    public Vector2[]? Surface(CheckedPiece piece) => ProfileMath.RoundCorners(piece.Profile("points"), piece.Number("round"), pointsPerCorner: 6);

    public void Build(CheckedPiece piece, LevelContext level) => BuildStrip(piece, level, Parent(piece, level));

    /// <summary>Where the strip goes: the track section, or a holder of the subclass's own.</summary>
    protected virtual Transform Parent(CheckedPiece piece, LevelContext level) => level.Section("Track");

    protected GameObject BuildStrip(CheckedPiece piece, LevelContext level, Transform parent)
    {
        var profile = Surface(piece)!;
        var tag = piece.Flag("jump") ? LevelShapes.GroundTag : "Untagged";
        var bottom = MathF.Min(LevelContext.Bedrock, profile.Min(p => p.Y) - 2f);
        return LevelShapes.Strip($"Ground {piece.line}", profile, level.palette.Surface(piece.Text("surface")), tag, parent, LevelContext.TrackDepth, bottom);
    }
}
