using System.Text;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Levels.Format;

/// <summary>
/// Splits a level file into lines of "kind name=value name=value …". A "#" starts a comment, a
/// value with spaces is quoted, and words after a value that hold no "=" carry on that value (the
/// points of a ground line).
/// </summary>
public static class LevelTextReader
{
    public static List<LevelLine> Read(string file, string text, List<LevelProblem> problems)
    {
        var lines = new List<LevelLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var words = Words(raw, out var unclosedQuote);
            if (unclosedQuote)
            {
                problems.Add(new LevelProblem(file, number, null, "a quoted value is not closed"));
                continue;
            }
            if (words.Count == 0) continue;
            // Values grow in builders: a line of many loose words must not cost their count squared.
            var fields = new List<(string Key, StringBuilder Value)>();
            for (var i = 1; i < words.Count; i++)
            {
                var (word, quoted) = words[i];
                var equals = quoted ? -1 : word.IndexOf('=');
                if (equals > 0)
                {
                    var value = word[(equals + 1)..];
                    if (value.Length == 0 && i + 1 < words.Count && words[i + 1].quoted) value = words[++i].text;
                    fields.Add((word[..equals], new StringBuilder(value)));
                }
                else if (fields.Count > 0)
                    fields[^1].Value.Append(' ').Append(word);
                else
                {
                    problems.Add(new LevelProblem(file, number, null, $"expected name=value after {QuotedText.Of(words[0].text)}, found {QuotedText.Of(word)}"));
                    fields = null;
                    break;
                }
            }
            if (fields is not null) lines.Add(new LevelLine(number, words[0].text, fields.ConvertAll(f => KeyValuePair.Create(f.Key, f.Value.ToString()))));
        }
        return lines;
    }

    /// <summary>The words of one line, comments dropped; a quoted word keeps its spaces.</summary>
    private static List<(string text, bool quoted)> Words(string line, out bool unclosedQuote)
    {
        var words = new List<(string, bool)>();
        var word = new StringBuilder();
        var inQuote = false;
        var quoted = false;
        foreach (var ch in line)
        {
            if (inQuote)
            {
                if (ch == '"') inQuote = false;
                else word.Append(ch);
                continue;
            }
            if (ch == '#') break;
            if (ch == '"')
            {
                // A quote right after "name=" belongs to that word; elsewhere it starts a word of its own.
                if (word.Length > 0 && word[^1] != '=') Flush();
                inQuote = true;
                quoted = word.Length == 0;
                continue;
            }
            if (char.IsWhiteSpace(ch)) Flush();
            else word.Append(ch);
        }
        unclosedQuote = inQuote;
        Flush();
        return words;

        void Flush()
        {
            if (word.Length > 0 || quoted) words.Add((word.ToString(), quoted));
            word.Clear();
            quoted = false;
        }
    }
}
