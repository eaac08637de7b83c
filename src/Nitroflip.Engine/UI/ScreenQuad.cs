using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>
/// Where an element is drawn, in window pixels with the origin bottom-left: its centre, its size
/// after every scale, and its rotation in degrees (counter-clockwise on screen).
/// </summary>
public readonly record struct ScreenQuad(Vector2 center, Vector2 size, float rotation)
{
    /// <summary>The rectangle ignoring rotation: exact for unrotated elements.</summary>
    public Rect unrotated => new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
}
