namespace Nitroflip.Engine.UI;

/// <summary>
/// The plain shapes an <see cref="Image"/> can show by name: an empty name is a (rounded)
/// rectangle, the others are the engine's own controls' shapes. Pictures are
/// <see cref="VectorIcon"/>s that the game owns.
/// </summary>
public static class Sprites
{
    public const string None = "";
    public const string Rounded = "rounded";
    public const string Circle = "circle";
}
