namespace Nitroflip.Desktop.Rendering;

/// <summary>The OpenGL numbers for a vertex attribute's component type, which raylib's vertex attribute set-up takes.</summary>
internal static class GlComponentType
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    /// <summary>Four signed components in one 32-bit word: 10, 10, 10 and 2 bits, the first in the lowest.</summary>
    public const int Int2101010Reversed = 0x8D9F;
}
