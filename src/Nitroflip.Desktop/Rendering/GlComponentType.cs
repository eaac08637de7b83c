namespace Nitroflip.Desktop.Rendering;

/// <summary>The OpenGL numbers for a vertex attribute's component type, which raylib's vertex attribute set-up takes.</summary>
internal static class GlComponentType
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
}
