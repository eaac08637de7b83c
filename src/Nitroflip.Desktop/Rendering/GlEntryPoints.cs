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

    /// <summary>Calls the argument-less function kept in <paramref name="slot"/>; nothing where it is missing.</summary>
    public static void Call(nint slot)
    {
        if (slot == 0) return;
        var function = *(delegate* unmanaged<void>*)slot;
        if (function != null) function();
    }

    /// <summary>Calls the one-argument function kept in <paramref name="slot"/>; false where it is missing.</summary>
    public static bool Call(nint slot, uint argument)
    {
        if (slot == 0) return false;
        var function = *(delegate* unmanaged<uint, void>*)slot;
        if (function == null) return false;
        function(argument);
        return true;
    }
}
