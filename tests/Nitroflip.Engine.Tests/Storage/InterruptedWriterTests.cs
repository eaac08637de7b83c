using System.Diagnostics;
using Nitroflip.Engine.Storage;
using Xunit.Abstractions;

namespace Nitroflip.Engine.Tests.Storage;

public class InterruptedWriterTests(ITestOutputHelper output)
{
    private const int Rounds = 10;

    /// <summary>What a killed writer said before it died: the count it opened with and the last one it saw saved.</summary>
    private readonly record struct WriterReport(int opened, int lastSaved, bool leftUnfinishedSave);

    [Fact]
    public void A_writer_killed_at_random_moments_leaves_the_old_or_the_new_file_never_a_torn_one()
    {
        using var folder = new TempFolder();
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var previous = 0;
        var killedMidSave = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var report = RunAndKill(folder.prefsPath, TimeSpan.FromMilliseconds(random.Next(0, 80)));
            if (report.leftUnfinishedSave) killedMidSave++;

            var store = PreferenceStore.Open(folder.prefsPath);
            var counter = store.GetInt("counter", -1);
            var context = $"round {round}, seed {seed}";
            Assert.True(report.opened == previous, context);
            Assert.True(counter == report.lastSaved || counter == report.lastSaved + 1, $"{context}: file holds {counter} after {report.lastSaved} was saved");
            Assert.StartsWith($"n={counter}.", store.GetString("check", ""));
            Assert.Equal(counter / 2f, store.GetFloat("half", -1f));
            previous = counter;
        }

        Assert.Empty(TempFolder.Warnings());
        Assert.Equal(new[] { "prefs.json" }, folder.Entries());
        output.WriteLine($"{Rounds} kills, {killedMidSave} inside a save, {previous} saves in all (seed {seed})");
    }

    private static WriterReport RunAndKill(string prefsPath, TimeSpan afterFirstSave)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "PrefsWriter", "Nitroflip.PrefsWriter.dll");
        Assert.True(File.Exists(writer), "the writer is built and copied next to the tests: " + writer);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(prefsPath);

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
        process.ErrorDataReceived += static (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var deadline = Stopwatch.StartNew();
        while (true)
        {
            lock (gate)
                if (opened is { } o && lastSaved > o) break;
            Assert.False(process.HasExited, "the writer stopped on its own");
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), "the writer never saved");
            Thread.Sleep(1);
        }
        Thread.Sleep(afterFirstSave);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();

        var leftover = Directory.EnumerateFiles(Path.GetDirectoryName(prefsPath)!, "prefs.json.tmp-*").Any();
        lock (gate) return new WriterReport(opened!.Value, lastSaved, leftover);
    }
}
