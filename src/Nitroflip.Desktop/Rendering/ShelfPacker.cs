namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Places rectangles in a fixed area on shelves (rows as tall as the first rectangle that opened
/// them) and takes them back one by one, so labels that come and go reuse the room they leave.
/// A freed gap on a shelf is taken by the next rectangle it fits; the top shelf, once empty, takes
/// the height of the next rectangle that needs a shelf of its own.
/// </summary>
internal sealed class ShelfPacker
{
    /// <summary>A rectangle goes on a shelf at most this much taller than itself, so small ones do not fill tall rows.</summary>
    private const float TallestFit = 1.5f;

    private readonly int width, height;
    private readonly List<Shelf> shelves = new();

    /// <summary>The rectangles on a shelf, as left edges and widths in left-to-right order.</summary>
    private sealed class Shelf(int y, int height)
    {
        public readonly int y = y;
        public int height = height;
        public readonly List<(int x, int width)> spans = new(16);
    }

    public ShelfPacker(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>The corner of a free place for a <paramref name="w"/> by <paramref name="h"/> rectangle; false when none is left.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        foreach (var shelf in shelves)
            if (shelf.height >= h && shelf.height <= h * TallestFit && TryShelf(shelf, w, out x))
            {
                y = shelf.y;
                return true;
            }
        if (shelves.Count > 0 && shelves[^1] is { spans.Count: 0 } empty && empty.y + h <= height)
        {
            empty.height = h;
            empty.spans.Add((0, w));
            (x, y) = (0, empty.y);
            return true;
        }
        var top = shelves.Count == 0 ? 0 : shelves[^1].y + shelves[^1].height;
        if (top + h <= height)
        {
            var opened = new Shelf(top, h);
            shelves.Add(opened);
            opened.spans.Add((0, w));
            (x, y) = (0, top);
            return true;
        }
        foreach (var shelf in shelves)
            if (shelf.height >= h && TryShelf(shelf, w, out x))
            {
                y = shelf.y;
                return true;
            }
        return false;
    }

    /// <summary>Gives back the place at (<paramref name="x"/>, <paramref name="y"/>) that <see cref="TryPlace"/> handed out.</summary>
    public void Free(int x, int y)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.y != y) continue;
            for (var i = 0; i < shelf.spans.Count; i++)
                if (shelf.spans[i].x == x)
                {
                    shelf.spans.RemoveAt(i);
                    return;
                }
        }
    }

    /// <summary>The first gap on the shelf <paramref name="w"/> wide, taken.</summary>
    private bool TryShelf(Shelf shelf, int w, out int x)
    {
        var spans = shelf.spans;
        x = 0;
        for (var i = 0; i <= spans.Count; i++)
        {
            var end = i < spans.Count ? spans[i].x : width;
            if (end - x >= w)
            {
                spans.Insert(i, (x, w));
                return true;
            }
            if (i < spans.Count) x = spans[i].x + spans[i].width;
        }
        return false;
    }
}
