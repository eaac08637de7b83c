namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// glReleaseShaderCompiler: Mesa then frees the GLSL compiler's tables of built-in functions
/// (several megabytes), made again only if a shader compiles later. Where the entry point is
/// missing, nothing is released.
/// </summary>
internal static class ShaderCompiler
{
    private static readonly nint entrySlot = GlEntryPoints.Slot("glReleaseShaderCompiler");

    public static void Release() => GlEntryPoints.Call(entrySlot);
}
