using System.Diagnostics;
using System.Globalization;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Content;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Bench.Monkey;

/// <summary>
/// <c>--monkey [events] [seed]</c>: plays every scene with random input (a million events unless
/// told otherwise) in a scratch data folder and prints events sent, their rate and the faults found.
/// </summary>
internal static class MonkeyMode
{
    public const string Flag = "--monkey";
    private const long DefaultEvents = 1_000_000;

    public static int Run(string[] args)
    {
        var count = args.Length > 1 && long.TryParse(args[1], out var n) && n > 0 ? n : DefaultEvents;
        var seed = args.Length > 2 && int.TryParse(args[2], out var s) ? s : Environment.TickCount;
        var folder = Directory.CreateTempSubdirectory("nitroflip-monkey-").FullName;
        Log.EchoDebug = false;
        // Warnings are the game's answer to careless input, thousands of them; the faults are what is printed.
        var stderr = Console.Error;
        Console.SetError(TextWriter.Null);
        var clock = Stopwatch.StartNew();
        var monkey = new InputMonkey(() => Launch(folder), seed);
        try
        {
            DataFolder.Use(folder);
            monkey.Run(count, sent => Console.WriteLine($"  {sent} events, {clock.Elapsed.TotalSeconds:0} s"));
        }
        finally
        {
            PlatformServices.FinishPendingWork();
            DataFolder.Close();
            Directory.Delete(folder, recursive: true);
            Console.SetError(stderr);
        }
        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {monkey.events} events in {monkey.frames} frames over {monkey.scenesPlayed.Count} scenes, " +
            $"{monkey.loads} scene loads ({string.Join(", ", monkey.loadsByScene.Select(l => $"{l.Key} {l.Value}"))}), {monkey.relaunches} relaunches after quit, {seconds:0.0} s, {monkey.events / seconds:0} events/s; " +
            $"faults found: {monkey.faultsFound.Count} (seed {seed})"));
        foreach (var (fault, (at, scene, times)) in monkey.faultsFound.Take(40))
        {
            Console.WriteLine($"  first at event {at} in {scene}, {times} time(s): {fault}");
            Console.WriteLine("    after (frame: input): " + string.Join(" | ", monkey.trailsBefore[fault]));
        }
        return monkey.faultsFound.Count == 0 ? 0 : 1;
    }

    // As a new process would start: class-wide state from scratch, the preference file read again, the services anew.
    private static HeadlessHost Launch(string folder)
    {
        PlayerPrefs.Save();
        ProcessState.Reset();
        var host = new HeadlessHost(SceneList.Register, rethrowErrors: false);
        Application.internetReachability = NetworkReachability.NotReachable;
        PlayerPrefs.store = PreferenceStore.Open(Path.Combine(folder, DataFolder.PreferencesFileName));
        PlatformServices.Configure(folder, AdFill.FromProbability(0.5), null);
        return host;
    }
}
