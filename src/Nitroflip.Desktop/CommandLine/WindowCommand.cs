using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Content;

namespace Nitroflip.Desktop.CommandLine;

/// <summary>The default mode: the game in a window, with its data folder open for the whole session.</summary>
public static class WindowCommand
{
    public static int Run(GameOptions options)
    {
        DataFolder.Use(DataFolder.Resolve(options.dataDir));
        try
        {
            GameServices.Start(options);
            return WindowedGame.Run(new WindowSettings
            {
                width = options.width,
                height = options.height,
                fullscreen = options.fullscreen,
                fps = options.fps,
                scene = options.scene,
                screenshotFile = options.screenshotFile,
                frames = options.frames,
                benchFrames = options.benchFrames,
            }, SceneList.Register);
        }
        finally
        {
            DataFolder.Close();
        }
    }
}
