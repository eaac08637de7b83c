namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// glFlush, which raylib does not wrap. Where the raylib library does not export it, nothing is
/// flushed: a flush only tells the driver to start.
/// </summary>
internal static class GlFlush
{
    private static readonly nint entrySlot = GlEntryPoints.Slot("glFlush");

    public static void Now() => GlEntryPoints.Call(entrySlot);
}
