/*
 * Runs the preferences writer in a separate process, kills it and compares the file with what the
 * writer had printed. RunAndKill handles one process: it waits for a save beyond the opening
 * count, lets the writer go on for a random time below 80 ms, kills it and reports. Run then opens
 * the same file itself and carries its counter into the next round, so values must also hold from
 * launch to launch. Mismatches are gathered as fault texts, while a writer that cannot start or
 * never saves throws.
 */
using System.Diagnostics;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Storage;

namespace Nitroflip.Tests.Shared;

/// <summary>
/// Kills a process that saves preferences in a loop, at random moments after its first save, and
/// checks after each kill that the file parses and holds the values of the last save or the next.
/// The tests run a few rounds; the bench runs a thousand.
/// </summary>
internal sealed class KillRounds(string prefsPath, int seed)
{
    private static readonly TimeSpan firstSaveLimit = TimeSpan.FromSeconds(60);

    /// <summary>What a killed writer said before it died: the count it opened with and the last one it saw saved.</summary>
    private readonly record struct WriterReport(int opened, int lastSaved, bool leftUnfinishedSave);

    /// <summary>
    /// The saves figure is the counter left by the last round, and tornFiles covers files that did
    /// not parse as well as files with mixed values.
    /// </summary>
    public sealed record Outcome(int rounds, int killedInsideASave, int saves, int tornFiles, IReadOnlyList<string> faults);

    public static string WriterPath => Path.Combine(AppContext.BaseDirectory, "PrefsWriter", "Nitroflip.PrefsWriter.dll");

    public Outcome Run(int rounds, Action<int>? afterRound = null)
    {
        var random = new Random(seed);
        var faults = new List<string>();
        // The first round expects the writer to open with 0, so the file must not start with
        // another count.
        var previous = 0;
        var killedMidSave = 0;
        var torn = 0;
        for (var round = 0; round < rounds; round++)
        {
            // The same seed repeats the delays, but not the exact points at which the kills land.
            var report = RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, 80)));
            if (report.leftUnfinishedSave) killedMidSave++;

            // The log is shared, so it is emptied first: a warning found below then belongs to
            // this round.
            Log.Lines.Clear();
            var store = PreferenceStore.Open(prefsPath);
            // The writer prints a count only after saving it, so a kill between the two leaves the
            // file one ahead: after 41 was printed, both 41 and 42 are right.
            var counter = store.GetInt("counter", -1);
            var context = $"round {round} (seed {seed})";
            if (Log.Lines.Snapshot().Any(l => l.Level == LogLevel.Warning))
            {
                torn++;
                faults.Add($"{context}: the file did not parse: {Log.Lines.Snapshot().First(l => l.Level == LogLevel.Warning).Message}");
            }
            else if (report.opened != previous) faults.Add($"{context}: the writer opened {report.opened}, the file held {previous}");
            else if (counter != report.lastSaved && counter != report.lastSaved + 1) faults.Add($"{context}: the file holds {counter} after {report.lastSaved} was saved");
            else if (!store.GetString("check", "").StartsWith($"n={counter}.", StringComparison.Ordinal) || store.GetFloat("half", -1f) != counter / 2f)
            {
                // One save writes all three values, so they must agree. The dot that ends the
                // compared prefix is the start of the padding and keeps "n=4." from matching save
                // 41.
                torn++;
                faults.Add($"{context}: the values of save {counter} are mixed with others");
            }
            // A missing counter reads as -1 here but as 0 in the writer, so it is raised to 0 to
            // match what the next round opens with.
            previous = Math.Max(counter, 0);
            afterRound?.Invoke(round);
        }
        // Counted after the last round has opened the store, by which time temporary files from
        // interrupted saves must be gone.
        var leftovers = Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(prefsPath)!).Count(f => f != prefsPath);
        if (leftovers > 0) faults.Add($"{leftovers} file(s) left beside the preferences");
        return new Outcome(rounds, killedMidSave, previous, torn, faults);
    }

    private WriterReport RunAndKill(TimeSpan afterFirstSave)
    {
        if (!File.Exists(WriterPath)) throw new FileNotFoundException("the writer is built and copied beside this program", WriterPath);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(prefsPath);

        // Output lines arrive on other threads, so the two values they set are shared under this
        // lock.
        var gate = new object();
        int? opened = null;
        var lastSaved = -1;
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null) return;
            lock (gate)
            {
                if (line.Data.StartsWith("opened ", StringComparison.Ordinal)) opened = int.Parse(line.Data["opened ".Length..]);
                else lastSaved = int.Parse(line.Data);
            }
        };
        // Standard error is drained and dropped, since a full pipe would block the writer.
        process.ErrorDataReceived += static (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var deadline = Stopwatch.StartNew();
        while (true)
        {
            lock (gate)
                if (opened is { } o && lastSaved > o) break;
            if (process.HasExited) throw new InvalidOperationException("the writer stopped on its own");
            if (deadline.Elapsed > firstSaveLimit) throw new TimeoutException("the writer never saved");
            Thread.Sleep(1);
        }
        Thread.Sleep(afterFirstSave);
        process.Kill(entireProcessTree: true);
        // Without a time limit, this also waits for the redirected output to be read to its end,
        // so lastSaved is final.
        process.WaitForExit();

        var leftover = Directory.EnumerateFiles(Path.GetDirectoryName(prefsPath)!, "prefs.json.tmp-*").Any();
        lock (gate) return new WriterReport(opened!.Value, lastSaved, leftover);
    }
}
