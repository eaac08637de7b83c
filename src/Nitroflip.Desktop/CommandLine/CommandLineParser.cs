/*
 * Reads the arguments from left to right, each flag producing a changed copy of the options, so a
 * repeated flag keeps its last value. An argument is first split at '=', then matched in one
 * switch, whose arms fetch and check the value where the flag has one. Whatever cannot be accepted
 * leaves as a CommandLineException, and no partly filled options are returned. Asking for help
 * does not stop the loop, so a bad flag after it still throws.
 */
using System.Globalization;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>Turns the arguments into <see cref="GameOptions"/>; flags take their value as the next argument or after '='.</summary>
public static class CommandLineParser
{
    /// <summary>The shortest frame a run may step by, in seconds (a tenth of a millisecond).</summary>
    public const double MinFrameTime = 0.0001;

    /// <exception cref="CommandLineException">An unknown flag, a missing value or a value out of range.</exception>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            // Takes the value after '=' if there is one, otherwise consumes the next argument by
            // moving the loop's index. An arm must therefore call it only once. The next argument
            // is taken even if it starts with '-', so "--seconds -5" reaches the range check.
            string Value()
            {
                if (inlineValue is not null) return inlineValue;
                if (i + 1 >= args.Count) throw new CommandLineException($"{flag} needs a value");
                return args[++i];
            }
            options = flag switch
            {
                "--help" or "-h" => options with { help = true },
                "--version" => options with { version = true },
                "--headless" => options with { headless = true },
                "--profile" => options with { profile = true },
                "--fullscreen" => options with { fullscreen = true },
                "--bench-ratio" => options with { benchRatio = true },
                "--bench-reference" => options with { benchReference = true },
                "--offline" => options with { offline = true },
                "--scene" => options with { scene = NonEmpty(flag, Value()) },
                "--level" => options with { level = Integer(flag, Value(), 1, 1000) },
                "--bike" => options with { bike = Integer(flag, Value(), 0, 5) },
                "--seconds" => options with { seconds = Number(flag, Value(), 0, 86_400) },
                "--input" => options with { inputFile = NonEmpty(flag, Value()) },
                "--replay" => options with { replayFile = NonEmpty(flag, Value()) },
                "--report" => options with { reportFile = NonEmpty(flag, Value()) },
                "--data-dir" => options with { dataDir = NonEmpty(flag, Value()) },
                // Frames longer than the engine's 0.1 s cap would be cut short, so the run's seconds would lie;
                // frames far shorter than any real one would make a run of seconds take hours.
                "--frame-time" => options with { frameTime = Number(flag, Value(), MinFrameTime, 0.1) },
                "--fps" => options with { fps = Integer(flag, Value(), 0, 1000) },
                "--screenshot" => options with { screenshotFile = NonEmpty(flag, Value()) },
                "--frames" => options with { frames = Integer(flag, Value(), 1, int.MaxValue) },
                "--bench-frames" => options with { benchFrames = Integer(flag, Value(), 1, 1_000_000) },
                "--bench-warmup" => options with { benchWarmUp = Integer(flag, Value(), 0, 1_000_000) },
                "--width" => options with { width = Integer(flag, Value(), 1, 16_384) },
                "--height" => options with { height = Integer(flag, Value(), 1, 16_384) },
                "--ads" => options with { adFill = AdFill(Value()) },
                "--remote-config" => options with { remoteConfig = NonEmpty(flag, Value()) },
                "--quality" => options with { quality = Quality(Value()) },
                _ => throw new CommandLineException(flag.StartsWith('-') ? $"unknown flag {flag}" : $"unexpected argument \"{flag}\""),
            };
            // Checked after the switch so that an unknown flag is reported as unknown first.
            // Without this, "--headless=no" would turn headless on.
            if (inlineValue is not null && !TakesValue(flag)) throw new CommandLineException($"{flag} takes no value");
        }
        return options;
    }

    /// <summary>
    /// Must name each flag whose arm does not call Value(); one left out would have its "=value"
    /// silently ignored.
    /// </summary>
    private static bool TakesValue(string flag) =>
        flag is not ("--help" or "-h" or "--version" or "--headless" or "--profile" or "--fullscreen" or "--offline" or "--bench-ratio" or "--bench-reference");

    /// <summary>
    /// Splits at the first '=' only, so "--data-dir=a=b" gives "a=b". "--scene=" gives an empty
    /// value rather than null, which keeps the next argument from being consumed. Short flags and
    /// "--=x" stay whole and end up as unknown flags.
    /// </summary>
    private static (string Flag, string? Value) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static string NonEmpty(string flag, string value) =>
        value.Length > 0 ? value : throw new CommandLineException($"{flag} needs a value");

    /// <summary>
    /// Both bounds are inclusive. The finite check is needed because "NaN" parses as a number and
    /// would pass both range comparisons. The invariant culture makes "0.5" mean the same on every
    /// machine.
    /// </summary>
    private static double Number(string flag, string value, double min, double max)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            throw new CommandLineException($"{flag} needs a number, got \"{value}\"");
        if (number < min || number > max)
            throw new CommandLineException($"{flag} must be between {Format(min)} and {Format(max)}, got {value}");
        return number;
    }

    /// <summary>
    /// Spaces, decimal points and group separators are refused. A number too large for an int, such
    /// as 3000000000, fails the parse and is reported as not a whole number instead of out of
    /// range.
    /// </summary>
    private static int Integer(string flag, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            throw new CommandLineException($"{flag} needs a whole number, got \"{value}\"");
        if (number < min || number > max)
            throw new CommandLineException($"{flag} must be between {min} and {max}, got {value}");
        return number;
    }

    /// <summary>
    /// The two words are matched in lower case only and stand for probabilities 1 and 0. NaN fails
    /// the range pattern, so it needs no check of its own.
    /// </summary>
    private static double AdFill(string value) => value switch
    {
        "always" => 1,
        "never" => 0,
        _ => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 1
            ? p
            : throw new CommandLineException($"--ads needs always, never or a probability from 0 to 1, got \"{value}\""),
    };

    private static RenderQualityChoice Quality(string value) =>
        RenderQuality.TryParse(value, out var choice) ? choice : throw new CommandLineException($"--quality needs low, high or auto, got \"{value}\"");

    /// <summary>
    /// Keeps the decimal point in the range messages whatever the system's language, so a quoted
    /// bound can be typed back as a value.
    /// </summary>
    private static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);
}
