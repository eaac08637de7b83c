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

    private readonly TouchPhases fingers = new(MaxTouches);
    private readonly TouchPhases mousePointer = new(1);
    private readonly EngineTouch[] touches = new EngineTouch[MaxTouches * 2 + 2];
    private readonly int[] ids = new int[MaxTouches];
    private readonly Vector2[] positions = new Vector2[MaxTouches];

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
        var count = Append(ReadFingers(height), 0);
        count = Append(ReadMouseFinger(mouse), count);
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
    private ReadOnlySpan<EngineTouch> ReadFingers(int height)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        // raylib reports the mouse as touch point 0 on the desktop; a real screen gives ids of its own.
        if (count == 1 && Raylib.GetTouchPointId(0) == 0 && Raylib.IsMouseButtonDown(MouseButton.Left)) count = 0;
        for (var i = 0; i < count; i++)
        {
            ids[i] = Raylib.GetTouchPointId(i);
            positions[i] = FlipY(Raylib.GetTouchPosition(i), height);
        }
        return fingers.Update(ids.AsSpan(0, count), positions.AsSpan(0, count));
    }

    private ReadOnlySpan<EngineTouch> ReadMouseFinger(Vector2 mouse)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) ? 1 : 0;
        ReadOnlySpan<int> id = [MouseFingerId];
        return mousePointer.Update(id[..down], new ReadOnlySpan<Vector2>(in mouse)[..down]);
    }

    private int Append(ReadOnlySpan<EngineTouch> more, int count)
    {
        more.CopyTo(touches.AsSpan(count));
        return count + more.Length;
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
