/*
 * Runs a UI scene without a window, so that tests can build controls, feed pointer input and step
 * frames by hand. The constructor loads the scene and runs the given builder before it returns.
 * Input goes into a static feed and is acted on when a frame runs. Most pointer helpers run that
 * frame themselves and return the scene for chaining, but MouseTo only sets the position. Dispose
 * the scene at the end of the test to shut its host down.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.UI;
using InputState = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Engine.Tests.UI;

/// <summary>A headless host with one scene built by the test, plus pointer helpers in window pixels.</summary>
internal sealed class UiScene : IDisposable
{
    public readonly HeadlessHost host;

    public UiScene(Action build, int width = 1920, int height = 1080)
    {
        host = new HeadlessHost(c => c.Add("UiTest", () =>
        {
            // The size is set before the builder runs, so the controls are laid out for the
            // requested window.
            Screen.SetSize(width, height);
            build();
        }), frameSeconds: 0.02f);
        host.Load("UiTest");
        // Park the mouse off every control so it hovers nothing unless a test moves it.
        InputState.InputFeed.SetMousePosition(new Vector2(-100f, -100f));
    }

    public static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0) => UiFactory.NewCanvas(name, sortingOrder);

    public static T Element<T>(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var component = go.AddComponent<T>();
        // The position is an offset from the anchor point in the parent, so a zero offset at
        // anchor (0.5, 0.5) centres the element.
        RectTransform.Of(go).Place(anchor, position, size);
        return component;
    }

    /// <summary>A plain button placed by its centre and size in reference units (pixels at the default 1920×1080 window).</summary>
    public static Button NewButton(string name, Component parent, Vector2 center, Vector2 size, string? label = null)
    {
        var button = UiFactory.NewButton(name, parent, Color.white, label: label);
        // Place takes the lower left corner at this anchor, so a centre of (500, 500) with size
        // 200 × 200 becomes (400, 400).
        button.rectTransform.Place(Vector2.Zero, center - size * 0.5f, size);
        return button;
    }

    public UiScene MouseTo(float x, float y)
    {
        InputState.InputFeed.SetMousePosition(new Vector2(x, y));
        return this;
    }

    public UiScene MouseDown(float x, float y)
    {
        MouseTo(x, y);
        InputState.InputFeed.SetKey(KeyCode.Mouse0, true);
        return Frame();
    }

    public UiScene MouseUp()
    {
        InputState.InputFeed.SetKey(KeyCode.Mouse0, false);
        return Frame();
    }

    /// <summary>
    /// Takes two frames, one that sees the button go down and one that sees it come up.
    /// </summary>
    public UiScene Click(float x, float y) => MouseDown(x, y).MouseUp();

    public UiScene Touches(params Touch[] touches)
    {
        InputState.InputFeed.SetTouches(touches);
        return Frame();
    }

    public static Touch Finger(int id, float x, float y, TouchPhase phase) => new(id, new Vector2(x, y), Vector2.Zero, phase);

    public UiScene Frame()
    {
        host.Frame();
        return this;
    }

    public void Dispose() => host.Dispose();
}
