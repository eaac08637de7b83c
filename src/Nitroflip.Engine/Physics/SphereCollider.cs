/*
 * Keeps a radius and centre in the collider's own frame and hands them to ShapeFrame as one
 * circle.
 */
using System.Numerics;

namespace Nitroflip.Engine.Physics;

/// <summary>A sphere; in the physics plane, a circle.</summary>
public sealed class SphereCollider : Collider
{
    private float radiusValue = 0.5f;
    private Vector3 centerValue;

    public float radius
    {
        get => radiusValue;
        set => SetShape(ref radiusValue, value);
    }

    public Vector3 center
    {
        get => centerValue;
        set => SetShape(ref centerValue, value);
    }

    /// <summary>
    /// Drops the centre's Z, and a radius of -0.5 builds the same circle as 0.5.
    /// </summary>
    internal override void BuildShapes(in ShapeFrame frame) =>
        frame.AddCircle(new Vector2(centerValue.X, centerValue.Y), MathF.Abs(radiusValue));
}
