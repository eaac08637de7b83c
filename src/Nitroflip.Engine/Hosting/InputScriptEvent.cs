using System.Numerics;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.Hosting;

/// <summary>
/// One scripted input event at <paramref name="seconds"/> of the run: a key (when
/// <paramref name="control"/> is null), a control found by its object's name, a tilt, or a
/// screenshot (its name in <paramref name="control"/>).
/// </summary>
public readonly record struct InputScriptEvent(
    double seconds,
    InputScriptAction action,
    KeyCode key,
    string? control,
    Vector2 tilt,
    int line);
