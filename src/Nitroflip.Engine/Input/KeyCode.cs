namespace Nitroflip.Engine.Input;

/// <summary>The keys and buttons the game reads. Gamepad buttons are named as joystick 1's buttons.</summary>
public enum KeyCode
{
    None,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    W, A, S, D,
    Space, Escape, Return, Backspace, Tab,
    R, C, N, P, M, Q, E, F, G, H,
    LeftShift, RightShift, LeftControl, LeftAlt,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Mouse0, Mouse1, Mouse2,
    Joystick1Button0, Joystick1Button1, Joystick1Button2, Joystick1Button3,
    Joystick1Button4, Joystick1Button5, Joystick1Button6, Joystick1Button7,
    Joystick1Button8, Joystick1Button9,
    Joystick1DpadUp, Joystick1DpadDown, Joystick1DpadLeft, Joystick1DpadRight,
}
