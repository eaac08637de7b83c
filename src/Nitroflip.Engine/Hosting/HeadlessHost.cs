using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Engine.Hosting;

/// <summary>
/// Runs the game without a window: a fresh runtime, frames stepped at a fixed frame time, input
/// written by the caller. Tests drive it step by step; the executable's headless mode runs it
/// for a number of seconds.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(Action<SceneCatalogue> registerScenes, float frameSeconds = 1f / 60f, bool rethrowErrors = true)
    {
        Runtime.Reset();
        Runtime.rethrowErrors = rethrowErrors;
        this.frameSeconds = frameSeconds;
        registerScenes(SceneManager.catalogue);
    }

    public float frameSeconds { get; set; }
    public int frames { get; private set; }

    /// <summary>Real seconds stepped so far (frames × frame time).</summary>
    public double elapsedSeconds => frames * (double)frameSeconds;

    /// <summary>Called before each frame, after the host's own input, to script more input.</summary>
    public Action<HeadlessHost>? beforeFrame { get; set; }

    private InputScriptPlayer? script;

    /// <summary>Plays <paramref name="input"/> from now on, timed from the host's first frame.</summary>
    public HeadlessHost Play(InputScript input)
    {
        script = new InputScriptPlayer(input);
        return this;
    }

    public HeadlessHost Load(string sceneName)
    {
        Runtime.LoadFirstScene(sceneName);
        return this;
    }

    public HeadlessHost Frame()
    {
        script?.BeforeFrame(elapsedSeconds, frameSeconds);
        beforeFrame?.Invoke(this);
        Runtime.Tick(frameSeconds);
        frames++;
        return this;
    }

    public HeadlessHost Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
        return this;
    }

    /// <summary>Steps as many frames as fit in <paramref name="seconds"/> of real time.</summary>
    public HeadlessHost Seconds(double seconds)
    {
        var count = (int)Math.Round(seconds / frameSeconds);
        return Frames(count);
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public HeadlessHost Until(Func<bool> condition, double maxSeconds = 30)
    {
        var limit = (int)Math.Ceiling(maxSeconds / frameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return this;
            Frame();
        }
        if (condition()) return this;
        throw new TimeoutException($"Condition not met within {maxSeconds} s of play");
    }

    public HeadlessHost Press(KeyCode key)
    {
        Input.Input.InputFeed.SetKey(key, true);
        return this;
    }

    public HeadlessHost Release(KeyCode key)
    {
        Input.Input.InputFeed.SetKey(key, false);
        return this;
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/>, then lets go.</summary>
    public HeadlessHost Hold(KeyCode key, double seconds) => Press(key).Seconds(seconds).Release(key);

    /// <summary>Presses the control on the active object named <paramref name="objectName"/>, as a finger going down on it.</summary>
    public HeadlessHost PressButton(string objectName) => Control(objectName, InputScriptAction.Press);

    public HeadlessHost ReleaseButton(string objectName) => Control(objectName, InputScriptAction.Release);

    /// <summary>A full press and release of the named control.</summary>
    public HeadlessHost Click(string objectName) => Control(objectName, InputScriptAction.Click);

    private HeadlessHost Control(string objectName, InputScriptAction action)
    {
        var control = ScriptedControls.Find(objectName, out var problem) ?? throw new InvalidOperationException(problem);
        ScriptedControls.Apply(control, action);
        return this;
    }

    public HeadlessHost Tilt(float x, float y)
    {
        Input.Input.InputFeed.SetAcceleration(new System.Numerics.Vector3(x, y, -1f));
        return this;
    }

    private bool quit;

    /// <summary>Runs every app-quit callback once, as closing the window does; disposing quits too if this was not called.</summary>
    public void Quit()
    {
        if (quit) return;
        quit = true;
        Runtime.Quit();
    }

    public void Dispose()
    {
        Quit();
        Runtime.Reset();
    }
}
