using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.Hosting;

/// <summary>Finds the control a script or a test presses by its object's name.</summary>
internal static class ScriptedControls
{
    /// <summary>The enabled control on the active object named <paramref name="objectName"/>, or null with the reason.</summary>
    public static IScriptedPress? Find(string objectName, out string problem)
    {
        var go = GameObject.Find(objectName);
        if (go is null)
        {
            problem = $"no active object named \"{objectName}\"";
            return null;
        }
        var control = go.GetComponent<IScriptedPress>();
        if (control is null || control is Behaviour { isActiveAndEnabled: false })
        {
            problem = $"\"{objectName}\" has no enabled control to press";
            return null;
        }
        problem = "";
        return control;
    }

    public static void Apply(IScriptedPress control, InputScriptAction action)
    {
        switch (action)
        {
            case InputScriptAction.Press: control.ScriptedPress(); break;
            case InputScriptAction.Release: control.ScriptedRelease(); break;
            case InputScriptAction.Click: control.ScriptedClick(); break;
            default: throw new ArgumentOutOfRangeException(nameof(action), action, "controls are pressed, released or clicked");
        }
    }
}
