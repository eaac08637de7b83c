using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Replays;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>The default mode: the game in a window, with its data folder open for the whole session.</summary>
public static class WindowCommand
{
    /// <exception cref="CommandLineException">The input script is unusable.</exception>
    public static int Run(GameOptions options, Replay? replay = null)
    {
        var input = options.inputFile is null ? null : InputScriptFile.Load(options.inputFile);
        DataFolder.Use(DataFolder.Resolve(options.dataDir));
        try
        {
            if (options.quality is { } quality) RenderQuality.choice = quality;
            GameServices.Start(options);
            return WindowedGame.Run(new WindowSettings
            {
                width = options.width,
                height = options.height,
                fullscreen = options.fullscreen,
                fps = options.fps,
                scene = options.scene,
                // Resolved now: the window works in a scratch folder of its own.
                screenshotFile = options.screenshotFile is null ? null : Path.GetFullPath(options.screenshotFile),
                frames = options.frames,
                benchFrames = options.benchFrames,
                benchReference = options.benchReference,
                benchWarmUp = options.benchWarmUp,
                input = input,
                scriptFrameSeconds = (float)options.frameTime,
                replay = replay,
            }, GameServices.RegisterScenes);
        }
        finally
        {
            DataFolder.Close();
        }
    }
}
