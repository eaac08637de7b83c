/*
 * Runs this same program again as child processes, a reference run and a game run for each thread
 * setting, and turns their printed tables into one Markdown row. The children share nothing with
 * the bench but arguments, environment and output, so the row labels looked up here must match the
 * text a child prints. A child that fails or lacks a frame time ends the bench with the failure
 * code; rows already written stay.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Nitroflip.Desktop.CommandLine;

namespace Nitroflip.Desktop.Bench;

/// <summary>
/// <c>--bench-ratio</c>: times the game's window against the reference picture, each in a fresh
/// process, with llvmpipe's default threads and with one, and prints the frame times and their
/// ratios. Every run gets the same flags the bench was given (scene, level, input, size, quality).
/// </summary>
internal static partial class RatioBench
{
    /// <summary>
    /// A null setting means the variable is removed for the child, not set to an empty value.
    /// </summary>
    private static readonly (string label, string? threads)[] ThreadSettings = [("default threads", null), ("LP_NUM_THREADS=1", "1")];

    private const int DefaultFrames = 600;

    /// <param name="args">The bench's own command line; every flag but --bench-ratio goes on to the game's runs.</param>
    public static int Run(GameOptions options, IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var inv = CultureInfo.InvariantCulture;
        var frames = (options.benchFrames ?? DefaultFrames).ToString(inv);
        string[] uncapped = ["--fps", "0", "--bench-frames", frames];
        // The bench flag has to go, or each child would start a bench of its own. The frame
        // settings come last because the parser lets a later flag override an earlier one, so they
        // win over the caller's --fps.
        string[] passOn = [.. args.Where(a => a != "--bench-ratio"), .. uncapped];
        // Of the caller's options only the size, the data folder and the frame count reach the
        // reference run.
        string[] referenceArgs = ["--scene", "Empty", "--bench-reference", "--width", options.width.ToString(inv), "--height", options.height.ToString(inv),
            .. options.dataDir is { } data ? new[] { "--data-dir", data } : [], .. uncapped];
        stdout.WriteLine($"window bench: {options.width}x{options.height}, {frames} frames a run, game: {string.Join(' ', args.Where(a => a != "--bench-ratio"))}");
        stdout.WriteLine("| threads | reference median / p95 | game median / p95 | game ÷ reference (median) | game start to first frame | game peak RSS | game bytes per frame |");
        stdout.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var (label, threads) in ThreadSettings)
        {
            var reference = Measure(referenceArgs, threads, stderr);
            var game = Measure(passOn, threads, stderr);
            if (reference is null || game is null) return Program.ExitFailed;
            stdout.WriteLine(string.Format(inv, "| {0} | {1:0.00} / {2:0.00} ms | {3:0.00} / {4:0.00} ms | {5:0.00} | {6:0} ms | {7:0} MB | {8:0.0} |",
                label, reference.median, reference.p95, game.median, game.p95, game.median / reference.median, game.startMs, game.peakMegabytes, game.bytesPerFrame));
        }
        return Program.ExitOk;
    }

    private sealed record Figures(double median, double p95, double startMs, double peakMegabytes, double bytesPerFrame);

    private static Figures? Measure(IReadOnlyList<string> args, string? threads, TextWriter stderr)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = Environment.ProcessPath ?? "dotnet";
        start.FileName = self;
        // Started as `dotnet nitroflip.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(RatioBench).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The child inherits this process's environment, so a value set in the caller's shell must
        // be removed for the default row to show the defaults.
        if (threads is null) start.Environment.Remove("LP_NUM_THREADS");
        else start.Environment["LP_NUM_THREADS"] = threads;
        using var child = Process.Start(start);
        if (child is null)
        {
            stderr.WriteLine("nitroflip: the bench could not start the game");
            return null;
        }
        // Standard error is drained in the background while standard output is read to its end.
        // Read one after the other, a child that filled the error pipe would block while the bench
        // waited on its output.
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var median = Figure(output, "frame time, median");
        var p95 = Figure(output, "frame time, 95th percentile");
        if (child.ExitCode != 0 || median is null || p95 is null)
        {
            stderr.WriteLine($"nitroflip: a bench run failed (exit {child.ExitCode}): {errors.Result.Trim()}");
            return null;
        }
        // These three figures are optional: a 0 in the row can also mean that the child printed
        // none.
        return new Figures(median.Value, p95.Value, Figure(output, "process start to first drawn frame") ?? 0,
            Figure(output, "peak resident memory") ?? 0, Figure(output, "managed bytes allocated per frame") ?? 0);
    }

    /// <summary>
    /// Reads the number in the cell after the first row label that starts with the name: "| frame
    /// time, median | 16.67 ms |" gives 16.67. A missing name makes the search start at the top of
    /// the table, so the second condition is what turns that case into null.
    /// </summary>
    private static double? Figure(string table, string name)
    {
        var match = Row().Match(table[Math.Max(0, table.IndexOf("| " + name, StringComparison.Ordinal))..]);
        return match.Success && table.Contains("| " + name, StringComparison.Ordinal)
            ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : null;
    }

    [GeneratedRegex(@"\|[^|]*\|\s*([0-9.]+)")]
    private static partial Regex Row();
}
