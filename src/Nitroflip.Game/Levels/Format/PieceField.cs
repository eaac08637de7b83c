namespace Nitroflip.Game.Levels.Format;

/// <summary>
/// One field a piece kind accepts: its name, what it holds, whether a line must give it, and for
/// numbers the range a value must lie in. Optional fields carry the value used when they are left out.
/// </summary>
public sealed record PieceField(string name, FieldKind kind, bool required, float min, float max, string? fallback, string[] choices)
{
    public static PieceField Number(string name, float min, float max) => new(name, FieldKind.Number, true, min, max, null, []);

    public static PieceField Number(string name, float min, float max, float fallback) =>
        new(name, FieldKind.Number, false, min, max, fallback.ToString(System.Globalization.CultureInfo.InvariantCulture), []);

    public static PieceField Text(string name) => new(name, FieldKind.Text, true, 0f, 0f, null, []);

    public static PieceField Text(string name, string fallback) => new(name, FieldKind.Text, false, 0f, 0f, fallback, []);

    public static PieceField Choice(string name, string fallback, params string[] choices) => new(name, FieldKind.Choice, false, 0f, 0f, fallback, choices);

    public static PieceField Flag(string name, bool fallback = false) => new(name, FieldKind.Flag, false, 0f, 0f, fallback ? "yes" : "no", []);

    public static PieceField Profile(string name) => new(name, FieldKind.Profile, true, -10000f, 10000f, null, []);

    public static PieceField Colour(string name) => new(name, FieldKind.Colour, false, 0f, 0f, "", []);
}
