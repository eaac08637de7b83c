using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// glFlush, which raylib does not wrap, called through raylib's own loaded GL entry point. Where
/// the raylib library does not export it, nothing is flushed: a flush only tells the driver to start.
/// </summary>
internal static unsafe class GlFlush
{
    /// <summary>Where raylib keeps the entry point; it is filled in when the window's context is made.</summary>
    private static readonly nint entrySlot = FindEntrySlot();

    public static void Now()
    {
        if (entrySlot == 0) return;
        var flush = *(delegate* unmanaged<void>*)entrySlot;
        if (flush != null) flush();
    }

    private static nint FindEntrySlot() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot) ? slot : 0;
}
