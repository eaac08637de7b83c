namespace Nitroflip.Desktop.Rendering;

/// <summary>Renderers waiting to be drawn in order of a key, lowest first; reused every frame without allocating.</summary>
internal sealed class DrawQueue
{
    private Entry[] items = new Entry[256];

    public int count { get; private set; }

    public int this[int position] => items[position].index;

    public void Clear() => count = 0;

    public void Add(float key, int index)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = new Entry(key, index);
    }

    public void Sort() => Array.Sort(items, 0, count);

    private readonly record struct Entry(float key, int index) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => key.CompareTo(other.key);
    }
}
