/*
 * Turns the text of one field into a typed value, with the field's kind choosing the rule. Read
 * returns either a non-null value with a null reason, or null with a reason; LevelChecker tells
 * success from failure by that null alone. The boxed type matters as well, because CheckedPiece
 * later casts the stored object straight back to float, string, bool or Vector2[]. Numbers are
 * parsed and shown in the invariant culture, so a level file reads alike on every machine.
 */
using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Levels.Format;

/// <summary>Reads one field's text into its value; a text that does not fit gives the reason instead.</summary>
internal static class FieldReader
{
    public static object? Read(PieceField field, string text, out string? reason)
    {
        reason = null;
        switch (field.kind)
        {
            case FieldKind.Number:
                if (!TryNumber(text, out var number)) { reason = $"{QuotedText.Of(text)} is not a number"; return null; }
                // Both bounds are allowed values: with a range of 0 to 10, 10 passes and 10.5 is
                // refused.
                if (number < field.min || number > field.max) { reason = $"{Show(number)} is out of range ({Show(field.min)} to {Show(field.max)})"; return null; }
                return number;
            case FieldKind.Text:
                return text;
            case FieldKind.Choice:
                if (Array.IndexOf(field.choices, text) < 0) { reason = $"{QuotedText.Of(text)} is not one of {string.Join(", ", field.choices)}"; return null; }
                return text;
            case FieldKind.Flag:
                if (text is "yes") return true;
                if (text is "no") return false;
                reason = $"{QuotedText.Of(text)} is not yes or no";
                return null;
            case FieldKind.Colour:
                // Empty text is the fallback of a colour field. The string itself is returned
                // because null would count as a failure; CheckedPiece.Colour finds no Color in it
                // and gives null.
                if (text.Length == 0) return text;
                if (TryColour(text, out var colour)) return colour;
                reason = $"{QuotedText.Of(text)} is not a colour written as #rrggbb";
                return null;
            default:
                return ReadProfile(field, text, out reason);
        }
    }

    /// <summary>"x,y x,y …": at least two points, each within range, x rising strictly so the ground never folds back over itself.</summary>
    private static Vector2[]? ReadProfile(PieceField field, string text, out string? reason)
    {
        reason = null;
        var pairs = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (pairs.Length < 2) { reason = "a ground line needs at least two points written as x,y"; return null; }
        var points = new Vector2[pairs.Length];
        for (var i = 0; i < pairs.Length; i++)
        {
            var parts = pairs[i].Split(',');
            if (parts.Length != 2 || !TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y))
            {
                reason = $"point {i + 1} {QuotedText.Of(pairs[i])} is not written as x,y";
                return null;
            }
            // The one range of the field bounds x and y alike.
            if (x < field.min || x > field.max || y < field.min || y > field.max)
            {
                reason = $"point {i + 1} ({pairs[i]}) is out of range ({Show(field.min)} to {Show(field.max)})";
                return null;
            }
            // An equal x is refused too: "0,0 5,1 5,2" fails at point 3, since 5 does not lie
            // beyond 5.
            if (i > 0 && x <= points[i - 1].X)
            {
                reason = $"the ground folds back at point {i + 1}: x {Show(x)} does not lie beyond the point before it (x {Show(points[i - 1].X)})";
                return null;
            }
            points[i] = new Vector2(x, y);
        }
        return points;
    }

    /// <summary>
    /// The finite test keeps out NaN, which would slip through the range checks because its
    /// comparisons are all false.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryColour(string text, out Color colour)
    {
        colour = default;
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)) return false;
        // Each byte becomes a share of 255: #ff8000 gives red 1, green 128 / 255 ≈ 0.502 and blue
        // 0.
        colour = new Color(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
        return true;
    }

    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
