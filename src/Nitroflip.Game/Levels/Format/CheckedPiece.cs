using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Levels.Format;

/// <summary>
/// One checked line of a level file: a piece kind and its fields, every field of the kind present
/// (left-out optional ones hold their fallback) and already read into its value.
/// </summary>
public sealed class CheckedPiece
{
    private readonly Dictionary<string, object> values;
    private readonly HashSet<string> given;

    public CheckedPiece(string kind, int line, Dictionary<string, object> values, HashSet<string> given)
    {
        this.kind = kind;
        this.line = line;
        this.values = values;
        this.given = given;
    }

    public string kind { get; }

    /// <summary>The line of the file the piece was read from.</summary>
    public int line { get; }

    /// <summary>Whether the line gave this field itself (rather than leaving it to its fallback).</summary>
    public bool Has(string field) => given.Contains(field);

    public float Number(string field) => (float)values[field];

    public string Text(string field) => (string)values[field];

    public bool Flag(string field) => (bool)values[field];

    public Vector2[] Profile(string field) => (Vector2[])values[field];

    /// <summary>The colour the field gives, or null when the line left it out.</summary>
    public Color? Colour(string field) => values.TryGetValue(field, out var v) && v is Color c ? c : null;
}
