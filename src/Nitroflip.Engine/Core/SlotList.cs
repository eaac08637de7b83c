namespace Nitroflip.Engine.Core;

/// <summary>
/// The members an engine system runs each frame. Removal empties a slot instead of shifting the
/// rest, so a member may leave (or others join) while the system walks the list; <see cref="Compact"/>
/// closes the gaps afterwards.
/// </summary>
internal sealed class SlotList<T>(int capacity) where T : class, ISlotted
{
    private readonly List<T?> items = new(capacity);
    private bool anyEmptied;

    /// <summary>Slots in use, empty ones included until the next compaction.</summary>
    public int Count => items.Count;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        item.slot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        var index = item.slot;
        if (index < 0 || index >= items.Count || items[index] != item) return;
        items[index] = null;
        item.slot = -1;
        anyEmptied = true;
    }

    public void Compact()
    {
        if (!anyEmptied) return;
        anyEmptied = false;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item is null) continue;
            item.slot = kept;
            items[kept++] = item;
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    public void Clear()
    {
        items.Clear();
        anyEmptied = false;
    }
}
