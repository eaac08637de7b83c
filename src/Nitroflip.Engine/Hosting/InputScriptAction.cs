namespace Nitroflip.Engine.Hosting;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptAction
{
    /// <summary>Holds a key down, or presses a control, until released.</summary>
    Press,
    Release,
    /// <summary>A key held for exactly one frame.</summary>
    Tap,
    /// <summary>A full press and release of a control.</summary>
    Click,
    /// <summary>Sets the device acceleration.</summary>
    Tilt,
    /// <summary>The window saves a picture of this frame (the event's name is the file's); a run without a window ignores it.</summary>
    Screenshot,
}
