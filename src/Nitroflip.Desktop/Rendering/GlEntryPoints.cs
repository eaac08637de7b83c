using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// GL functions raylib does not wrap, reached through raylib's own loaded entry points (its
/// exported <c>glad_</c> slots, filled in when the window's context is made).
/// </summary>
internal static unsafe class GlEntryPoints
{
    /// <summary>Where raylib keeps the entry point of <paramref name="glName"/>; 0 where the library does not export it.</summary>
    public static nint Slot(string glName) =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_" + glName, out var slot) ? slot : 0;

    /// <summary>Whether <paramref name="slot"/> exists and the context has filled it with an entry point.</summary>
    public static bool Loaded(nint slot) => slot != 0 && *(nint*)slot != 0;

    /// <summary>Calls the argument-less function kept in <paramref name="slot"/>; nothing where it is missing.</summary>
    public static void Call(nint slot)
    {
        if (Loaded(slot)) (*(delegate* unmanaged<void>*)slot)();
    }

    /// <summary>Calls the one-argument function kept in <paramref name="slot"/>; false where it is missing.</summary>
    public static bool Call(nint slot, uint argument)
    {
        if (!Loaded(slot)) return false;
        (*(delegate* unmanaged<uint, void>*)slot)(argument);
        return true;
    }
}
