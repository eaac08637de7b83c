using System.Globalization;
using System.Text;
using Nitroflip.Engine.Hosting;

namespace Nitroflip.Solver;

/// <summary>
/// A run as keys held and tapped over time, written as an input script: the throttle held from
/// the start, with the leans, jumps, nitro and let-offs the search added.
/// </summary>
public sealed class ParScript
{
    public const string Throttle = "Up";

    private readonly List<ParInput> inputs;

    public ParScript(IEnumerable<ParInput> inputs) => this.inputs = inputs.OrderBy(i => i.from).ToList();

    public IReadOnlyList<ParInput> all => inputs;

    /// <summary>Throttle from the start for <paramref name="seconds"/>.</summary>
    public static ParScript FullThrottle(float seconds) => new([ParInput.Hold(Throttle, 0f, seconds)]);

    /// <summary>A par run read back from its input script (presses paired with their releases; taps and clicks as taps).</summary>
    public static ParScript FromText(string text)
    {
        var inputs = new List<ParInput>();
        var held = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var words = raw.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != 3) continue;
            var at = float.Parse(words[0], CultureInfo.InvariantCulture);
            switch (words[1])
            {
                case "press": held[words[2]] = at; break;
                case "release" when held.Remove(words[2], out var from): inputs.Add(ParInput.Hold(words[2], from, at)); break;
                case "tap" or "click": inputs.Add(ParInput.Tap(words[2], at)); break;
            }
        }
        return new ParScript(inputs);
    }

    public ParScript With(ParInput input) => new(inputs.Append(input));

    /// <summary>The same run with the throttle let off from <paramref name="from"/> to <paramref name="until"/>.</summary>
    public ParScript LetOff(float from, float until)
    {
        var next = new List<ParInput>();
        foreach (var i in inputs)
        {
            if (i.key != Throttle || i.until <= from || i.from >= until) { next.Add(i); continue; }
            if (i.from < from) next.Add(i with { until = from });
            if (i.until > until) next.Add(i with { from = until });
        }
        return new ParScript(next);
    }

    public InputScript ToInput() => InputScript.Parse(ToText(null), "par run");

    /// <summary>The input script, with <paramref name="header"/> lines as comments first.</summary>
    public string ToText(IEnumerable<string>? header)
    {
        var events = new List<(float time, int order, string line)>();
        foreach (var i in inputs)
        {
            if (i.isTap)
            {
                // An on-screen control is clicked (down and up), a key tapped.
                events.Add((i.from, 1, $"{Seconds(i.from)} {(i.key.StartsWith("button:", StringComparison.Ordinal) ? "click" : "tap")} {i.key}"));
                continue;
            }
            events.Add((i.from, 1, $"{Seconds(i.from)} press {i.key}"));
            events.Add((i.until, 0, $"{Seconds(i.until)} release {i.key}"));
        }
        var text = new StringBuilder();
        foreach (var line in header ?? []) text.Append("# ").Append(line).Append('\n');
        foreach (var (_, _, line) in events.OrderBy(e => e.time).ThenBy(e => e.order)) text.Append(line).Append('\n');
        return text.ToString();
    }

    private static string Seconds(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
