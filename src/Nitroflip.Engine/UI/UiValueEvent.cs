namespace Nitroflip.Engine.UI;

/// <summary>A control's event carrying its new value (slider, scroll bar, toggle).</summary>
public sealed class UiValueEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++) current[i](value);
    }
}
