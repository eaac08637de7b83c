using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Storage;

/// <summary>
/// Writes stores with scheduled changes from the frame loop, on real time so a paused game still
/// saves, and writes whatever is left when the runtime shuts down.
/// </summary>
internal sealed class PreferenceFlushSystem : EngineSystem
{
    private readonly List<PreferenceStore> pending = new();

    public void Watch(PreferenceStore store)
    {
        if (!pending.ContainsSame(store)) pending.Add(store);
    }

    protected internal override void LateFrame()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
            if (pending[i].FlushIfDue()) pending.RemoveAt(i);
    }

    protected internal override void Shutdown()
    {
        foreach (var store in pending) store.Save();
        pending.Clear();
    }
}
