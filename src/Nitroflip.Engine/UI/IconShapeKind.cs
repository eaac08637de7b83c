namespace Nitroflip.Engine.UI;

/// <summary>The filled shapes a <see cref="VectorIcon"/> is made of.</summary>
public enum IconShapeKind
{
    Triangle,
    Quad,
    Circle,
    Ring,
    Line,
    RoundedRect,
}
