using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// glReleaseShaderCompiler, through raylib's loaded GL entry point: Mesa then frees the GLSL
/// compiler's tables of built-in functions (several megabytes), made again only if a shader
/// compiles later. Where the entry point is missing, nothing is released.
/// </summary>
internal static unsafe class ShaderCompiler
{
    private static readonly nint entrySlot =
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_glReleaseShaderCompiler", out var slot) ? slot : 0;

    public static void Release()
    {
        if (entrySlot == 0) return;
        var release = *(delegate* unmanaged<void>*)entrySlot;
        if (release != null) release();
    }
}
