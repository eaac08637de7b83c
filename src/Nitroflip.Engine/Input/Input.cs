using System.Numerics;

namespace Nitroflip.Engine.Input;

/// <summary>
/// What the player is doing this frame. The host (window or script) writes the raw device state
/// through <see cref="InputFeed"/>; the frame loop turns it into held / went-down / went-up.
/// </summary>
public static class Input
{
    private static readonly int keyCount = Enum.GetValues<KeyCode>().Length;
    private static bool[] held = new bool[keyCount];
    private static bool[] previous = new bool[keyCount];
    private static readonly List<Touch> touches = new(10);

    public static bool multiTouchEnabled { get; set; } = true;
    public static Vector3 acceleration { get; private set; } = new(0f, 0f, -1f);
    public static DeviceOrientation deviceOrientation { get; private set; } = DeviceOrientation.LandscapeLeft;
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame: Y positive when turned away from the player (scroll up).</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Gamepad stick axes: index 0/1 left stick X/Y, 2/3 right stick X/Y, each in −1..1.</summary>
    private static readonly float[] joystickAxes = new float[4];

    public static bool GetKey(KeyCode key) => held[(int)key];
    public static bool GetKeyDown(KeyCode key) => held[(int)key] && !previous[(int)key];
    public static bool GetKeyUp(KeyCode key) => !held[(int)key] && previous[(int)key];

    /// <summary>The back key: Escape on the keyboard, B on a gamepad.</summary>
    public static bool GetBackKeyDown() => GetKeyDown(KeyCode.Escape) || GetKeyDown(KeyCode.Joystick1Button1);

    public static bool GetMouseButton(int button) => GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => GetKeyUp(KeyCode.Mouse0 + button);

    public static int touchCount => touches.Count;
    public static Touch GetTouch(int index) => touches[index];

    /// <summary>"Horizontal" and "Vertical": arrows and WASD, raw −1, 0 or 1; a gamepad stick past half counts too.</summary>
    public static float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Direction(KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A, joystickAxes[0]),
        "Vertical" => Direction(KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S, joystickAxes[1]),
        _ => throw new ArgumentException($"Unknown input axis \"{axis}\"", nameof(axis)),
    };

    public static float GetAxis(string axis) => GetAxisRaw(axis);

    public static float GetJoystickAxis(int index) => joystickAxes[index];

    private static float Direction(KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt, float stick)
    {
        var value = 0f;
        if (GetKey(plus) || GetKey(plusAlt) || stick > 0.5f) value += 1f;
        if (GetKey(minus) || GetKey(minusAlt) || stick < -0.5f) value -= 1f;
        return value;
    }

    /// <summary>The back key's press is spent: for the rest of this frame nothing else sees it go down.</summary>
    internal static void UseBackKey()
    {
        previous[(int)KeyCode.Escape] = held[(int)KeyCode.Escape];
        previous[(int)KeyCode.Joystick1Button1] = held[(int)KeyCode.Joystick1Button1];
    }

    internal static void EndFrame()
    {
        Array.Copy(held, previous, keyCount);
        mouseScrollDelta = Vector2.Zero;
    }

    internal static void Reset()
    {
        held = new bool[keyCount];
        previous = new bool[keyCount];
        touches.Clear();
        multiTouchEnabled = true;
        acceleration = new Vector3(0f, 0f, -1f);
        deviceOrientation = DeviceOrientation.LandscapeLeft;
        mousePosition = Vector2.Zero;
        mouseScrollDelta = Vector2.Zero;
        Array.Clear(joystickAxes);
    }

    /// <summary>Where hosts write the raw state of the devices before each frame.</summary>
    public static class InputFeed
    {
        public static void SetKey(KeyCode key, bool down) => held[(int)key] = down;

        public static void SetTouches(ReadOnlySpan<Touch> current)
        {
            touches.Clear();
            foreach (var t in current)
                if (multiTouchEnabled || touches.Count == 0) touches.Add(t);
        }

        public static void SetAcceleration(Vector3 value) => acceleration = value;
        public static void SetOrientation(DeviceOrientation value) => deviceOrientation = value;
        public static void SetMousePosition(Vector2 value) => mousePosition = value;

        /// <summary>The wheel's movement since the last frame; it counts for one frame only.</summary>
        public static void SetMouseScrollDelta(Vector2 value) => mouseScrollDelta = value;
        public static void SetJoystickAxis(int index, float value) => joystickAxes[index] = Math.Clamp(value, -1f, 1f);
    }
}
