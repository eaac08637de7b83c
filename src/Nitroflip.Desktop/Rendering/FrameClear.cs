using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Clears the window's colour, depth and stencil at once. raylib's clear keeps the stencil, and
/// keeping the stencil bits of a packed depth-and-stencil buffer makes llvmpipe read and mask
/// every depth word instead of filling them: a tenth of its threads' time in a frame.
/// </summary>
internal static class FrameClear
{
    private const uint ColourBit = 0x4000;
    private const uint DepthBit = 0x100;
    private const uint StencilBit = 0x400;

    private static readonly nint entrySlot = GlEntryPoints.Slot("glClear");

    public static void Now(Color colour)
    {
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        if (!GlEntryPoints.Call(entrySlot, ColourBit | DepthBit | StencilBit)) Rlgl.ClearScreenBuffers();
    }
}
