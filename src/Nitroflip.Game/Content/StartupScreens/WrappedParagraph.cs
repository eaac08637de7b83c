using System.Numerics;
using System.Text;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.StartupScreens;

/// <summary>
/// Breaks a long text into lines that fit its box, and grows the box (and the scroll content it
/// sits in) to the lines, so a paragraph of any length reads top to bottom and scrolls. Whatever
/// sets the text sets it whole; the wrapping happens before the frame is drawn.
/// </summary>
public sealed class WrappedParagraph : Behaviour
{
    // The game's face averages about this much of its line height per character; a little over,
    // so a line never runs past the box.
    private const float CharacterWidth = 0.42f;
    private const float LineHeight = 1.3f;

    public Text? label;
    public RectTransform? content;
    public float width = 1000f;

    private string shown = "";

    protected override void LateUpdate()
    {
        var text = label!.text;
        if (text == shown) return;
        shown = Wrap(text, Math.Max(8, (int)(width / (label.fontSize * CharacterWidth))));
        label.text = shown;
        var height = LineCount(shown) * label.fontSize * LineHeight;
        label.rectTransform.sizeDelta = new Vector2(width, height);
        if (content is not null) content.sizeDelta = new Vector2(content.sizeDelta.X, height);
    }

    /// <summary>Lines of at most <paramref name="perLine"/> characters, broken at spaces where there is one.</summary>
    public static string Wrap(string text, int perLine)
    {
        var result = new StringBuilder(text.Length + text.Length / perLine + 8);
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var lineLength = 0;
            foreach (var word in paragraph.Replace('\t', ' ').Split(' '))
            {
                var rest = word;
                while (rest.Length > perLine)
                {
                    if (lineLength > 0) { result.Append('\n'); lineLength = 0; }
                    result.Append(rest, 0, perLine).Append('\n');
                    rest = rest[perLine..];
                }
                if (lineLength > 0 && lineLength + 1 + rest.Length > perLine) { result.Append('\n'); lineLength = 0; }
                else if (lineLength > 0) { result.Append(' '); lineLength++; }
                result.Append(rest);
                lineLength += rest.Length;
            }
        }
        return result.ToString();
    }

    private static int LineCount(string text)
    {
        var lines = 1;
        foreach (var c in text) if (c == '\n') lines++;
        return lines;
    }
}
