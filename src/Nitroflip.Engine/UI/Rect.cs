using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>An axis-aligned rectangle, Y up: (x, y) is the bottom-left corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Edges count as inside, so neighbouring controls that share an edge both claim it; the topmost wins.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    /// <summary>The common part of two rectangles; empty (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var left = MathF.Max(xMin, other.xMin);
        var bottom = MathF.Max(yMin, other.yMin);
        var right = MathF.Max(left, MathF.Min(xMax, other.xMax));
        var top = MathF.Max(bottom, MathF.Min(yMax, other.yMax));
        return MinMax(left, bottom, right, top);
    }
}
