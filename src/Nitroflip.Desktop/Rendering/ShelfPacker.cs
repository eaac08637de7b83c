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

    /// <summary>Shelves are made with the packer, so opening one mid-ride allocates nothing.</summary>
    private const int MaxShelves = 32;

    private readonly int width, height;
    private readonly Shelf[] shelves = new Shelf[MaxShelves];
    private int opened;

    /// <summary>The rectangles on a shelf, as left edges and widths in left-to-right order.</summary>
    private sealed class Shelf
    {
        public int y, height;
        public readonly List<(int x, int width)> spans = new(32);
    }

    public ShelfPacker(int width, int height)
    {
        this.width = width;
        this.height = height;
        for (var i = 0; i < MaxShelves; i++) shelves[i] = new Shelf();
    }

    /// <summary>The corner of a free place for a <paramref name="w"/> by <paramref name="h"/> rectangle; false when none is left.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        for (var s = 0; s < opened; s++)
            if (shelves[s].height >= h && shelves[s].height <= h * TallestFit && TryShelf(shelves[s], w, out x, out y)) return true;
        if (opened > 0 && shelves[opened - 1].spans.Count == 0 && shelves[opened - 1].y + h <= height) opened--;
        var top = opened == 0 ? 0 : shelves[opened - 1].y + shelves[opened - 1].height;
        if (top + h <= height && opened < MaxShelves)
        {
            var shelf = shelves[opened++];
            (shelf.y, shelf.height) = (top, h);
            return TryShelf(shelf, w, out x, out y);
        }
        for (var s = 0; s < opened; s++)
            if (shelves[s].height >= h && TryShelf(shelves[s], w, out x, out y)) return true;
        return false;
    }

    /// <summary>Gives back the place at (<paramref name="x"/>, <paramref name="y"/>) that <see cref="TryPlace"/> handed out.</summary>
    public void Free(int x, int y)
    {
        for (var s = 0; s < opened; s++)
        {
            if (shelves[s].y != y) continue;
            var spans = shelves[s].spans;
            for (var i = 0; i < spans.Count; i++)
                if (spans[i].x == x)
                {
                    spans.RemoveAt(i);
                    return;
                }
        }
    }

    /// <summary>The first gap on the shelf <paramref name="w"/> wide, taken.</summary>
    private bool TryShelf(Shelf shelf, int w, out int x, out int y)
    {
        var spans = shelf.spans;
        x = 0;
        y = shelf.y;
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
