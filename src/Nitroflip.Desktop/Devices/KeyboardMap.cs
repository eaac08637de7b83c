/*
 * Pairs engine key codes with the raylib keys, mouse buttons and gamepad buttons that drive them,
 * in three tables. InputDevices.Poll walks all three once per frame and passes each code, with its
 * button's current down state, to the engine's input feed, so a new binding takes one new row. A
 * key without a row is not sent by that poll. The gamepad table is walked even with no pad
 * connected, and its codes are then sent as up.
 */
using Nitroflip.Engine.Input;
using Raylib_cs;

namespace Nitroflip.Desktop.Devices;

/// <summary>Which raylib key or button stands for each of the engine's key codes.</summary>
internal static class KeyboardMap
{
    /// <summary>
    /// Each row becomes its own SetKey call, so a code listed twice would be sent twice per poll,
    /// the later row last; here every code appears once. W and UpArrow arrive as different codes,
    /// with no merging at this level. Alpha0 to Alpha9 are the digit row, not the number pad.
    /// </summary>
    public static readonly (KeyCode code, KeyboardKey key)[] keys =
    [
        (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
        (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
        (KeyCode.W, KeyboardKey.W), (KeyCode.A, KeyboardKey.A), (KeyCode.S, KeyboardKey.S), (KeyCode.D, KeyboardKey.D),
        (KeyCode.Space, KeyboardKey.Space), (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.R, KeyboardKey.R), (KeyCode.C, KeyboardKey.C), (KeyCode.N, KeyboardKey.N), (KeyCode.P, KeyboardKey.P),
        (KeyCode.M, KeyboardKey.M), (KeyCode.Q, KeyboardKey.Q), (KeyCode.E, KeyboardKey.E), (KeyCode.F, KeyboardKey.F),
        (KeyCode.G, KeyboardKey.G), (KeyCode.H, KeyboardKey.H),
        (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
        (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
        (KeyCode.Alpha0, KeyboardKey.Zero), (KeyCode.Alpha1, KeyboardKey.One), (KeyCode.Alpha2, KeyboardKey.Two),
        (KeyCode.Alpha3, KeyboardKey.Three), (KeyCode.Alpha4, KeyboardKey.Four), (KeyCode.Alpha5, KeyboardKey.Five),
        (KeyCode.Alpha6, KeyboardKey.Six), (KeyCode.Alpha7, KeyboardKey.Seven), (KeyCode.Alpha8, KeyboardKey.Eight),
        (KeyCode.Alpha9, KeyboardKey.Nine),
        (KeyCode.F1, KeyboardKey.F1), (KeyCode.F2, KeyboardKey.F2), (KeyCode.F3, KeyboardKey.F3), (KeyCode.F4, KeyboardKey.F4),
        (KeyCode.F5, KeyboardKey.F5), (KeyCode.F6, KeyboardKey.F6), (KeyCode.F7, KeyboardKey.F7), (KeyCode.F8, KeyboardKey.F8),
        (KeyCode.F9, KeyboardKey.F9), (KeyCode.F10, KeyboardKey.F10), (KeyCode.F11, KeyboardKey.F11), (KeyCode.F12, KeyboardKey.F12),
    ];

    /// <summary>
    /// InputDevices also reads the left button for its mouse touch and the right one for tilt,
    /// straight from raylib, so changing a row here alters neither. Holding the left button sends
    /// Mouse0 as down and also a touch with id -1.
    /// </summary>
    public static readonly (KeyCode code, MouseButton button)[] mouseButtons =
    [
        (KeyCode.Mouse0, MouseButton.Left), (KeyCode.Mouse1, MouseButton.Right), (KeyCode.Mouse2, MouseButton.Middle),
    ];

    /// <summary>Gamepad buttons in the common controller order: A, B, X, Y, LB, RB, Back, Start, left stick, right stick, then the pad.</summary>
    public static readonly (KeyCode code, GamepadButton button)[] gamepadButtons =
    [
        (KeyCode.Joystick1Button0, GamepadButton.RightFaceDown), (KeyCode.Joystick1Button1, GamepadButton.RightFaceRight),
        (KeyCode.Joystick1Button2, GamepadButton.RightFaceLeft), (KeyCode.Joystick1Button3, GamepadButton.RightFaceUp),
        (KeyCode.Joystick1Button4, GamepadButton.LeftTrigger1), (KeyCode.Joystick1Button5, GamepadButton.RightTrigger1),
        (KeyCode.Joystick1Button6, GamepadButton.MiddleLeft), (KeyCode.Joystick1Button7, GamepadButton.MiddleRight),
        (KeyCode.Joystick1Button8, GamepadButton.LeftThumb), (KeyCode.Joystick1Button9, GamepadButton.RightThumb),
        (KeyCode.Joystick1DpadUp, GamepadButton.LeftFaceUp), (KeyCode.Joystick1DpadDown, GamepadButton.LeftFaceDown),
        (KeyCode.Joystick1DpadLeft, GamepadButton.LeftFaceLeft), (KeyCode.Joystick1DpadRight, GamepadButton.LeftFaceRight),
    ];
}
