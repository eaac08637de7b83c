namespace Nitroflip.Engine.UI;

/// <summary>
/// A picture made of filled shapes, drawn by an <see cref="Image"/> in the square that fits the
/// element and in the element's colour. The game owns its icons as data; the engine only draws them.
/// An icon never changes once made, so every image showing it shares the one instance.
/// </summary>
public sealed class VectorIcon
{
    public VectorIcon(string name, IReadOnlyList<IconShape> shapes)
    {
        this.name = name;
        this.shapes = shapes.ToArray();
    }

    public string name { get; }

    public IReadOnlyList<IconShape> shapes { get; }

    public override string ToString() => name;
}
