/*
 * Sets up the level's render settings and the land on both sides of the track. Build applies the
 * named sky first, lays the piece's own colours and fog distances over it, and publishes the
 * result as level.theme. The land is queued with level.Later, because its length comes from the
 * extent of the ground.
 */
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "theme": the time of day, the palette of every surface, and colours or fog to change from the
/// sky's own. It also lays the land beside the track across the whole level.
/// </summary>
public sealed class ThemePiece : IPieceBuilder
{
    public const string Kind = "theme";
    public string kind => Kind;
    public (int min, int max) occurrences => (1, 1);

    public IReadOnlyList<PieceField> fields { get; } =
    [
        PieceField.Choice("sky", LevelSky.Day, LevelSky.Names),
        PieceField.Choice("palette", LevelPalette.Meadow, LevelPalette.Names),
        PieceField.Colour("sky-top"),
        PieceField.Colour("horizon"),
        PieceField.Colour("fog-colour"),
        PieceField.Number("fog-start", 0f, 1000f, 0f),
        PieceField.Number("fog-end", 0f, 2000f, 0f),
    ];

    public (string field, string reason)? Check(CheckedPiece piece)
    {
        // Compared only when both are given: an omitted fog-end reads as its default 0, which
        // would wrongly reject a lone fog-start of 50.
        if (piece.Has("fog-start") && piece.Has("fog-end") && piece.Number("fog-end") <= piece.Number("fog-start"))
            return ("fog-end", "must lie beyond fog-start");
        return null;
    }

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var settings = level.group.AddComponent<RenderSettings>();
        // The sky must come first, since applying it after the overrides could overwrite them.
        LevelSky.Named(piece.Text("sky")).ApplyTo(settings);
        if (piece.Colour("sky-top") is { } top) settings.skyTopColor = top;
        if (piece.Colour("horizon") is { } horizon) settings.skyHorizonColor = horizon;
        if (piece.Colour("fog-colour") is { } fog) settings.fogColor = fog;
        // Has tells a given 0 from the default 0, so an omitted distance keeps the sky's own.
        if (piece.Has("fog-start")) settings.fogStartDistance = piece.Number("fog-start");
        if (piece.Has("fog-end")) settings.fogEndDistance = piece.Number("fog-end");
        level.theme = settings;

        level.Later(() => Land(level));
    }

    private static void Land(LevelContext level)
    {
        var (from, to) = level.ground.Extent();
        var land = level.Section("Scenery");
        var edge = LevelContext.TrackDepth / 2f;
        // Both strips run 200 past the ground's ends and leave the track's depth free: one starts
        // at edge, the other spans -edge - 40 to -edge.
        LevelShapes.Land("Land behind", from - 200f, to + 200f, 0f, edge, 60f, level.palette.meadow, land);
        LevelShapes.Land("Land in front", from - 200f, to + 200f, 0f, -edge - 40f, 40f, level.palette.meadow, land);
    }
}
