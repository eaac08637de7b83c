namespace Nitroflip.Engine.UI;

/// <summary>
/// Listeners kept in an array that is replaced, never changed, when one is added or removed:
/// invoking walks the array it started with, allocates nothing, and a listener may add or
/// remove listeners (itself included) while it runs.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    protected TListener[] listeners = [];

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new TListener[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes the latest registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(TListener listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index < 0) return;
        var shrunk = new TListener[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        Array.Copy(listeners, index + 1, shrunk, index, shrunk.Length - index);
        listeners = shrunk;
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Gives a copied control the same listeners as its original.</summary>
    internal void CopyListenersFrom(ListenerList<TListener> other) => listeners = other.listeners;
}
