using System.Numerics;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// A capsule along X (direction 0) or Y (direction 1): a rectangle with a round cap at each end.
/// One along Z (direction 2) points out of the physics plane and is a circle there.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;
    private Vector3 centerValue;

    public float radius
    {
        get => radiusValue;
        set => SetShape(ref radiusValue, value);
    }

    /// <summary>End to end, caps included.</summary>
    public float height
    {
        get => heightValue;
        set => SetShape(ref heightValue, value);
    }

    public int direction
    {
        get => directionValue;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (X), 1 (Y) or 2 (Z)");
            SetShape(ref directionValue, value);
        }
    }

    public Vector3 center
    {
        get => centerValue;
        set => SetShape(ref centerValue, value);
    }

    internal override void BuildShapes(in ShapeFrame frame)
    {
        var c = new Vector2(centerValue.X, centerValue.Y);
        var r = MathF.Abs(radiusValue);
        var halfStraight = MathF.Max(0f, MathF.Abs(heightValue) * 0.5f - r);
        if (directionValue == 2 || halfStraight <= 0f)
        {
            frame.AddCircle(c, r);
            return;
        }
        var axis = directionValue == 0 ? Vector2.UnitX : Vector2.UnitY;
        var across = directionValue == 0 ? Vector2.UnitY : Vector2.UnitX;
        frame.AddBox(c, axis * (2f * halfStraight) + across * (2f * r));
        frame.AddCircle(c + axis * halfStraight, r);
        frame.AddCircle(c - axis * halfStraight, r);
    }
}
