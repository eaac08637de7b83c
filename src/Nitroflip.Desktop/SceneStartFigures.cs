using System.Diagnostics;
using System.Globalization;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Desktop;

/// <summary>
/// Logs, once per scene of the run, how long after the process started its first frame was shown
/// and its first interactive one: the first frame after its components had started, when its
/// controls answer taps.
/// </summary>
internal sealed class SceneStartFigures
{
    public const string Prefix = "Startup: ";

    private readonly HashSet<string> shown = new();
    private readonly HashSet<string> interactive = new();
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private Scene? activeAtFrameStart;

    /// <summary>Called before the frame's game work.</summary>
    public void FrameBegins() => activeAtFrameStart = SceneManager.GetActiveScene();

    /// <summary>Called once the frame is on screen.</summary>
    public void FrameShown()
    {
        var scene = SceneManager.GetActiveScene();
        if (scene.buildIndex < 0) return;
        if (shown.Add(scene.name)) Write("first frame", scene);
        // A scene that came in during this frame has not started yet; the next frame is its first live one.
        if (scene == activeAtFrameStart && interactive.Add(scene.name)) Write("first interactive frame", scene);
    }

    private void Write(string what, Scene scene)
    {
        var ms = (DateTime.Now - processStart).TotalMilliseconds;
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{what} of \"{scene.name}\" {ms:0} ms after the process started"));
    }
}
