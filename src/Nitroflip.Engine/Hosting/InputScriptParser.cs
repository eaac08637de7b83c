/*
 * Turns script text into a list of events sorted by time. Parse strips each line and passes it to
 * ParseLine, which reads the time and picks KeyOrControl, Tilt or Screenshot by the action word.
 * These throw a FormatException that tells only the problem; Parse wraps it with the source name
 * and line number. The first bad line ends parsing, so a caller gets the whole script or an
 * exception.
 */
using System.Globalization;
using System.Numerics;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.Hosting;

/// <summary>
/// Reads the lines of an input script: <c>&lt;seconds&gt; press|release|tap &lt;key&gt;</c>,
/// <c>&lt;seconds&gt; press|release|click button:&lt;object name&gt;</c> and
/// <c>&lt;seconds&gt; tilt &lt;x&gt; &lt;y&gt;</c> and <c>&lt;seconds&gt; screenshot &lt;name&gt;</c>; <c>#</c> starts a comment.
/// </summary>
internal static class InputScriptParser
{
    /// <summary>
    /// Matched with exact case, unlike actions and key names: "Button:Play" is looked up as a key
    /// and refused.
    /// </summary>
    private const string ButtonPrefix = "button:";

    /// <summary>
    /// The only keys a script can name, in upper or lower case. Names need not match the enum's:
    /// "Enter" is KeyCode.Return. The unknown-key message lists this table, so a new entry shows up
    /// there too.
    /// </summary>
    private static readonly Dictionary<string, KeyCode> keys = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Up"] = KeyCode.UpArrow,
        ["Down"] = KeyCode.DownArrow,
        ["Left"] = KeyCode.LeftArrow,
        ["Right"] = KeyCode.RightArrow,
        ["W"] = KeyCode.W,
        ["A"] = KeyCode.A,
        ["S"] = KeyCode.S,
        ["D"] = KeyCode.D,
        ["Space"] = KeyCode.Space,
        ["Escape"] = KeyCode.Escape,
        ["Enter"] = KeyCode.Return,
        ["R"] = KeyCode.R,
        ["C"] = KeyCode.C,
        ["N"] = KeyCode.N,
        ["LeftShift"] = KeyCode.LeftShift,
    };

    public static string KeyNames => string.Join(' ', keys.Keys);

    /// <summary>Every event of the text, sorted stably by time.</summary>
    public static List<InputScriptEvent> Parse(string text, string source)
    {
        var events = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Trim also drops the carriage return that splitting on the newline leaves behind in
            // files with Windows line endings.
            var content = StripComment(lines[i]).Trim();
            // Blank and comment-only lines give no event but still advance i, so reported line
            // numbers match the file.
            if (content.Length == 0) continue;
            try
            {
                events.Add(ParseLine(content, i + 1));
            }
            catch (FormatException e)
            {
                throw new InputScriptException($"{source}:{i + 1}: {e.Message}", e);
            }
        }
        // List.Sort is not stable; ordering by (time, line) keeps equal times in file order.
        events.Sort(static (a, b) => a.seconds != b.seconds ? a.seconds.CompareTo(b.seconds) : a.line.CompareTo(b.line));
        return events;
    }

    /// <summary>
    /// Cuts at the first # wherever it stands; there is no escape, so an object name in a script
    /// cannot contain one.
    /// </summary>
    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static InputScriptEvent ParseLine(string content, int line)
    {
        // At most three parts, so the argument keeps its inner spaces: "1.5 click button:Start
        // Game" gives "1.5", "click" and "button:Start Game".
        var parts = content.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException($"expected \"<seconds> <action> ...\", got {QuotedText.Of(content)}");
        if (!TryParseNumber(parts[0], out var seconds) || seconds < 0)
            throw new FormatException($"bad time {QuotedText.Of(parts[0])} (seconds from the start of the run, 0 or more)");
        // A missing argument becomes an empty string, which lets each action's own method say what
        // it needs.
        var argument = parts.Length > 2 ? parts[2].Trim() : "";
        return parts[1].ToLowerInvariant() switch
        {
            "press" => KeyOrControl(seconds, InputScriptAction.Press, argument, line),
            "release" => KeyOrControl(seconds, InputScriptAction.Release, argument, line),
            "tap" => KeyOrControl(seconds, InputScriptAction.Tap, argument, line),
            "click" => KeyOrControl(seconds, InputScriptAction.Click, argument, line),
            "tilt" => Tilt(seconds, argument, line),
            "screenshot" => Screenshot(seconds, argument, line),
            _ => throw new FormatException($"unknown action {QuotedText.Of(parts[1])} (press, release, tap, click, tilt or screenshot)"),
        };
    }

    /// <summary>
    /// Exactly one of key and control is filled in: a button event has KeyCode.None and a name, a
    /// key event has a null control. InputScriptPlayer tells the two apart by that null.
    /// </summary>
    private static InputScriptEvent KeyOrControl(double seconds, InputScriptAction action, string argument, int line)
    {
        var verb = action.ToString().ToLowerInvariant();
        if (argument.Length == 0) throw new FormatException($"{verb} needs a key or button:<object name>");
        if (argument.StartsWith(ButtonPrefix, StringComparison.Ordinal))
        {
            // ScriptedControls.Apply throws on a tap, so the mistake is caught here, before the
            // run starts.
            if (action == InputScriptAction.Tap) throw new FormatException("tap is for keys; use click for a button");
            var control = argument[ButtonPrefix.Length..].Trim();
            if (control.Length == 0) throw new FormatException("button: needs an object name");
            return new InputScriptEvent(seconds, action, KeyCode.None, control, Vector2.Zero, line);
        }
        // The player would take a click on a key for a press and hold the key down until a
        // release.
        if (action == InputScriptAction.Click) throw new FormatException("click is for buttons (button:<object name>); use tap for a key");
        if (argument.Contains(' ') || !keys.TryGetValue(argument, out var key))
            throw new FormatException($"unknown key {QuotedText.Of(argument)} (keys: {KeyNames})");
        return new InputScriptEvent(seconds, action, key, null, Vector2.Zero, line);
    }

    /// <summary>
    /// Takes exactly two numbers, split on any whitespace, and does not limit their range. The
    /// player uses them as X and Y of the acceleration and sets Z to -1.
    /// </summary>
    private static InputScriptEvent Tilt(double seconds, string argument, int line)
    {
        var values = argument.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (values.Length != 2 || !TryParseNumber(values[0], out var x) || !TryParseNumber(values[1], out var y))
            throw new FormatException($"tilt needs two numbers <x> <y>, got {QuotedText.Of(argument)}");
        return new InputScriptEvent(seconds, InputScriptAction.Tilt, KeyCode.None, null, new Vector2((float)x, (float)y), line);
    }

    // A plain name, so a script can only ever write NAME.png into the data folder.
    private static InputScriptEvent Screenshot(double seconds, string argument, int line)
    {
        if (argument.Length == 0 || argument.Length > 64 || !argument.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw new FormatException($"screenshot needs a name of letters, digits, - and _ (at most 64), got {QuotedText.Of(argument)}");
        // The picture's name travels in the control field; the player looks at the action before
        // the control, so it is not mistaken for a button.
        return new InputScriptEvent(seconds, InputScriptAction.Screenshot, KeyCode.None, argument, Vector2.Zero, line);
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine, and "1,5" is refused. The finite
    /// check matters because double.TryParse accepts "NaN": such a time would pass the test for
    /// negatives, sort first and never come due, holding back every event after it.
    /// </summary>
    private static bool TryParseNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
