using System.Globalization;
using System.Text;

namespace Nitroflip.Engine.Diagnostics;

/// <summary>Outside text shown in a message: quoted, escaped and cut short, so a huge or binary value stays a readable line.</summary>
public static class QuotedText
{
    public const int MostCharacters = 80;

    /// <summary>The text as written when it is short and printable, otherwise quoted and escaped.</summary>
    public static string IfNeeded(string text) =>
        text.Length <= MostCharacters && !text.Any(char.IsControl) ? text : Of(text);

    public static string Of(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text.Length > MostCharacters ? text[..MostCharacters] : text)
        {
            if (c is '"' or '\\') quoted.Append('\\').Append(c);
            else if (char.IsControl(c) || char.IsSurrogate(c)) quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else quoted.Append(c);
        }
        quoted.Append('"');
        if (text.Length > MostCharacters) quoted.Append(CultureInfo.InvariantCulture, $" (first {MostCharacters} of {text.Length} characters)");
        return quoted.ToString();
    }
}
