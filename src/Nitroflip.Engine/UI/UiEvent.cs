namespace Nitroflip.Engine.UI;

/// <summary>A control's event without a value (click, press, release).</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++) current[i]();
    }
}
