using System.Numerics;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Physics;

/// <summary>A convex outline in the object's XY plane, of 3 to <see cref="MaxPoints"/> points in either winding.</summary>
public sealed class PolygonCollider() : PointsCollider([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)])
{
    public const int MaxPoints = 8;

    internal override void BuildShapes(in ShapeFrame frame)
    {
        if (!IsConvex(points))
        {
            Log.Error($"PolygonCollider on \"{gameObject.name}\" needs 3 to {MaxPoints} points outlining a convex shape; it has no shape until they do");
            return;
        }
        frame.AddPolygon(points);
    }

    /// <summary>True for 3 to 8 points that all turn the same way and enclose an area.</summary>
    private static bool IsConvex(Vector2[] outline)
    {
        if (outline.Length is < 3 or > MaxPoints) return false;
        var sign = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var c = outline[(i + 2) % outline.Length];
            var turn = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(turn) < 1e-9f) return false;
            var s = MathF.Sign(turn);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }
}
