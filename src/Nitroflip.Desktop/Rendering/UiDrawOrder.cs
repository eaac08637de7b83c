using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The UI's draws regrouped into runs of one drawing state (a shader, a clip) so that each run is
/// one batch for raylib: every change of shader or clip hands the batch to the driver, and on the
/// software rasteriser each hand-over and draw costs the main thread more than most of the pixels.
/// A draw joins the earliest run of its state that comes after every run holding an earlier draw
/// it overlaps, so overlapping draws keep their order and the picture stays as it was.
/// </summary>
internal sealed class UiDrawOrder
{
    /// <summary>Pixels either side of a box that still count as touching, for rasteriser rounding at its edges.</summary>
    private const float Margin = 2f;

    private Entry[] items = new Entry[256];
    private int[] runState = new int[32];
    private int[] order = new int[256];
    private int[] runStart = new int[33];
    private int runs;

    private record struct Entry(int tag, int state, float left, float top, float right, float bottom, int run);

    public int count { get; private set; }

    /// <summary>The draws' tags in the order they are to be made, once <see cref="Arrange"/> has run.</summary>
    public int this[int position] => items[order[position]].tag;

    public void Clear() => count = 0;

    /// <summary>The next draw in the UI's own order: the caller's tag for it, its drawing state and the window pixels it may touch.</summary>
    public void Add(int tag, int state, Rectangle box)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = new Entry(tag, state, box.X - Margin, box.Y - Margin, box.X + box.Width + Margin, box.Y + box.Height + Margin, -1);
    }

    /// <summary>Puts every draw in its run, then lists the draws run by run, each run in the UI's order.</summary>
    public void Arrange()
    {
        runs = 0;
        for (var i = 0; i < count; i++)
        {
            var first = 0;
            for (var j = 0; j < i; j++)
                if (items[j].run >= first && Overlap(items[i], items[j])) first = items[j].run;
            items[i].run = RunFrom(first, items[i].state);
        }
        if (order.Length < count) order = new int[items.Length];
        if (runStart.Length < runs + 1) runStart = new int[runState.Length + 1];
        Array.Clear(runStart, 0, runs + 1);
        for (var i = 0; i < count; i++) runStart[items[i].run + 1]++;
        for (var r = 0; r < runs; r++) runStart[r + 1] += runStart[r];
        for (var i = 0; i < count; i++) order[runStart[items[i].run]++] = i;
    }

    /// <summary>The earliest run of <paramref name="state"/> at or after <paramref name="first"/>, opened at the end if there is none.</summary>
    private int RunFrom(int first, int state)
    {
        for (var r = first; r < runs; r++)
            if (runState[r] == state) return r;
        if (runs == runState.Length) Array.Resize(ref runState, runs * 2);
        runState[runs] = state;
        return runs++;
    }

    private static bool Overlap(in Entry a, in Entry b) =>
        a.left < b.right && b.left < a.right && a.top < b.bottom && b.top < a.bottom;
}
