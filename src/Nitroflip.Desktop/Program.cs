/*
 * Turns the command line into one way of running the program and an exit code. Run answers help
 * and version first, then a replay, and only then settles scene and level for a bench, headless or
 * windowed run. The helpers below report a bad choice by throwing CommandLineException, which Run
 * turns into a message on stderr and ExitUsage.
 */
using System.Runtime.CompilerServices;
using Nitroflip.Desktop.Bench;
using Nitroflip.Desktop.CommandLine;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.Chapters;

namespace Nitroflip.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    /// <summary>
    /// Covers a refused replay as well: GameWindow.Run returns it when the pacing reports a
    /// refusal.
    /// </summary>
    public const int ExitUsage = 2;
    public const int ExitReplayDiffered = 3;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole command: parse, then help, version, a headless run or the window.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            var options = CommandLineParser.Parse(args);
            if (options.help)
            {
                stdout.Write(Usage.Text);
                return ExitOk;
            }
            if (options.version)
            {
                stdout.WriteLine($"nitroflip {Application.version}");
                return ExitOk;
            }
            if (options.replayFile is not null)
            {
                var replay = ReplayFile.Load(options);
                // A replay carries its own scene, which replaces the requested one for the window,
                // so ChooseScene and CheckLevelChoice are skipped.
                return options.headless
                    ? HeadlessCommand.RunReplay(options, replay, stdout, stderr)
                    : RunWindow(options with { scene = replay.level.scene }, replay);
            }
            var scene = ChooseScene(options.scene);
            CheckLevelChoice(options, scene);
            // Tested before headless, so the ratio bench wins when both are set.
            if (options.benchRatio) return RatioBench.Run(options, args, stdout, stderr);
            return options.headless
                ? HeadlessCommand.Run(options, scene, stdout, stderr)
                : RunWindow(options with { scene = scene });
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine(e.pointsToHelp ? $"nitroflip: {e.Message} (see --help)" : $"nitroflip: {e.Message}");
            return ExitUsage;
        }
        catch (Exception e) when (e is DataFolderException or IOException or UnauthorizedAccessException)
        {
            // Subtypes such as FileNotFoundException land here too; an exception of another kind
            // leaves Run uncaught.
            stderr.WriteLine($"nitroflip: {e.Message}");
            return ExitFailed;
        }
    }

    private static string ChooseScene(string? requested)
    {
        var catalogue = new SceneCatalogue();
        // Must run before the lookups below, which read the names it registers; with no scene
        // requested, the one at index 0 is used.
        SceneList.Register(catalogue);
        if (requested is null) return catalogue.NameAt(0);
        if (catalogue.Contains(requested)) return requested;
        throw new CommandLineException($"unknown scene \"{requested}\" (scenes: {string.Join(", ", catalogue.Names)})");
    }

    /// <summary>--level and --bike start a level of a chapter scene, and only one that can be played.</summary>
    private static void CheckLevelChoice(GameOptions options, string scene)
    {
        if (options.level is null)
        {
            if (options.bike is not null) throw new CommandLineException("--bike needs --level");
            return;
        }
        // The scene is already resolved here, so --level without --scene is judged against the
        // default scene. A null chapter means the scene has no levels to choose.
        var chapter = LevelChoice.ChapterOf(scene) ?? throw new CommandLineException($"--level needs --scene {ChapterScene.Chapter1} or --scene {ChapterScene.Chapter2}");
        if (LevelChoice.Problem(chapter, options.level.Value) is { } problem) throw new CommandLineException(problem, pointsToHelp: false);
    }

    // Kept out of line so a headless run never so much as resolves the window's types.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(GameOptions options, Game.Replays.Replay? replay = null) => WindowCommand.Run(options, replay);
}
