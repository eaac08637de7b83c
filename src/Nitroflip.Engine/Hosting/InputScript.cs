using Nitroflip.Engine.Files;

namespace Nitroflip.Engine.Hosting;

/// <summary>
/// Scripted input for a headless run, one event per line, read and checked whole before the run
/// starts so a typo fails fast instead of halfway through.
/// </summary>
public sealed class InputScript
{
    private InputScript(string source, List<InputScriptEvent> events)
    {
        this.source = source;
        this.events = events;
    }

    /// <summary>The file name used in messages about the script.</summary>
    public string source { get; }

    /// <summary>Events in the order they apply: by time, equal times in file order.</summary>
    public IReadOnlyList<InputScriptEvent> events { get; }

    public static InputScript Parse(string text, string source = "input") => new(source, InputScriptParser.Parse(text, source));

    /// <exception cref="InputScriptException">The file cannot be read or a line is malformed.</exception>
    public static InputScript Load(string path)
    {
        var read = BoundedFile.ReadText(path, BoundedFile.ContentFileLimit);
        if (!read.ok) throw new InputScriptException($"cannot read the input script {path}: {read.reason}");
        return Parse(read.text!, Path.GetFileName(path));
    }
}
