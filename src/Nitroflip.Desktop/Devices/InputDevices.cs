using System.Numerics;
using Nitroflip.Engine.Input;
using Raylib_cs;
using EngineInput = Nitroflip.Engine.Input.Input;
using EngineTouch = Nitroflip.Engine.Input.Touch;

namespace Nitroflip.Desktop.Devices;

/// <summary>
/// Reads the keyboard, mouse, touch screen and gamepad once per frame and writes them into the
/// engine's input. The mouse with its left button held is also reported as a touch (finger −1),
/// so code written for fingers works with a mouse. Tilt comes from the gamepad's left stick when
/// one is connected, else from the mouse's sideways distance from the window centre while the
/// right button is held.
/// </summary>
internal sealed class InputDevices
{
    public const int MouseFingerId = -1;
    private const int Gamepad = 0;
    private const int MaxTouches = 10;

    private readonly EngineTouch[] touches = new EngineTouch[MaxTouches + 1];
    private readonly Vector2[] lastTouchPositions = new Vector2[MaxTouches];
    private readonly int[] lastTouchIds = new int[MaxTouches];
    private int lastTouchCount;
    private bool mouseWasDown;
    private Vector2 lastMouse;

    public void Poll(int height)
    {
        foreach (var (code, key) in KeyboardMap.keys) EngineInput.InputFeed.SetKey(code, Raylib.IsKeyDown(key));
        foreach (var (code, button) in KeyboardMap.mouseButtons) EngineInput.InputFeed.SetKey(code, Raylib.IsMouseButtonDown(button));
        var gamepad = Raylib.IsGamepadAvailable(Gamepad);
        foreach (var (code, button) in KeyboardMap.gamepadButtons)
            EngineInput.InputFeed.SetKey(code, gamepad && Raylib.IsGamepadButtonDown(Gamepad, button));
        ReadSticks(gamepad);

        var mouse = FlipY(Raylib.GetMousePosition(), height);
        EngineInput.InputFeed.SetMousePosition(mouse);
        EngineInput.InputFeed.SetMouseScrollDelta(Raylib.GetMouseWheelMoveV());
        var count = ReadTouches(height);
        count = AddMouseTouch(mouse, count);
        EngineInput.InputFeed.SetTouches(touches.AsSpan(0, count));
        EngineInput.InputFeed.SetAcceleration(Tilt(gamepad, mouse, height));
        EngineInput.InputFeed.SetOrientation(DeviceOrientation.LandscapeLeft);
    }

    private static void ReadSticks(bool gamepad)
    {
        EngineInput.InputFeed.SetJoystickAxis(0, gamepad ? Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX) : 0f);
        // Screen-style Y (down positive) from raylib; the engine's stick Y is up positive.
        EngineInput.InputFeed.SetJoystickAxis(1, gamepad ? -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY) : 0f);
        EngineInput.InputFeed.SetJoystickAxis(2, gamepad ? Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX) : 0f);
        EngineInput.InputFeed.SetJoystickAxis(3, gamepad ? -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY) : 0f);
    }

    /// <summary>Real touch points, with phases worked out from last frame's ids.</summary>
    private int ReadTouches(int height)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        // raylib reports the mouse as touch point 0 on the desktop; a real screen gives ids of its own.
        if (count == 1 && Raylib.GetTouchPointId(0) == 0 && Raylib.IsMouseButtonDown(MouseButton.Left)) count = 0;
        Span<int> ids = stackalloc int[MaxTouches];
        Span<Vector2> positions = stackalloc Vector2[MaxTouches];
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var position = FlipY(Raylib.GetTouchPosition(i), height);
            var previous = IndexOf(id);
            var phase = previous < 0 ? TouchPhase.Began : position == lastTouchPositions[previous] ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = previous < 0 ? Vector2.Zero : position - lastTouchPositions[previous];
            touches[i] = new EngineTouch(id, position, delta, phase);
            ids[i] = id;
            positions[i] = position;
        }
        var written = count;
        for (var j = 0; j < lastTouchCount; j++)
        {
            if (ids[..count].Contains(lastTouchIds[j]) || written >= MaxTouches) continue;
            touches[written++] = new EngineTouch(lastTouchIds[j], lastTouchPositions[j], Vector2.Zero, TouchPhase.Ended);
        }
        ids[..count].CopyTo(lastTouchIds);
        positions[..count].CopyTo(lastTouchPositions);
        lastTouchCount = count;
        return written;
    }

    private int IndexOf(int id)
    {
        for (var j = 0; j < lastTouchCount; j++)
            if (lastTouchIds[j] == id) return j;
        return -1;
    }

    private int AddMouseTouch(Vector2 mouse, int count)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down || mouseWasDown)
        {
            var phase = !down ? TouchPhase.Ended : !mouseWasDown ? TouchPhase.Began : mouse == lastMouse ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = mouseWasDown ? mouse - lastMouse : Vector2.Zero;
            touches[count++] = new EngineTouch(MouseFingerId, mouse, delta, phase);
        }
        mouseWasDown = down;
        lastMouse = mouse;
        return count;
    }

    /// <summary>Acceleration as a phone held in landscape reports it: X tilts left and right, −1 on Z is lying flat.</summary>
    private static Vector3 Tilt(bool gamepad, Vector2 mouse, int height)
    {
        var x = 0f;
        var y = 0f;
        if (gamepad)
        {
            x = Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX);
            y = -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            var halfWidth = Math.Max(1f, Raylib.GetScreenWidth() * 0.5f);
            x = Math.Clamp((mouse.X - halfWidth) / halfWidth, -1f, 1f);
            var halfHeight = Math.Max(1f, height * 0.5f);
            y = Math.Clamp((mouse.Y - halfHeight) / halfHeight, -1f, 1f);
        }
        return new Vector3(x, y, -1f);
    }

    private static Vector2 FlipY(Vector2 p, int height) => new(p.X, height - p.Y);
}
