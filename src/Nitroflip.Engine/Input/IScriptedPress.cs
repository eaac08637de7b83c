namespace Nitroflip.Engine.Input;

/// <summary>
/// A control that input scripts and tests can press, release and click by its object's name,
/// exactly as a pointer on it would.
/// </summary>
public interface IScriptedPress
{
    void ScriptedPress();
    void ScriptedRelease();
    void ScriptedClick();
}
