using System.Numerics;

namespace Nitroflip.Engine.Physics;

/// <summary>A box; in the physics plane, the rectangle of its X and Y size.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 sizeValue = Vector3.One;
    private Vector3 centerValue;

    public Vector3 size
    {
        get => sizeValue;
        set => SetShape(ref sizeValue, value);
    }

    public Vector3 center
    {
        get => centerValue;
        set => SetShape(ref centerValue, value);
    }

    internal override void BuildShapes(in ShapeFrame frame) =>
        frame.AddBox(new Vector2(centerValue.X, centerValue.Y), new Vector2(MathF.Abs(sizeValue.X), MathF.Abs(sizeValue.Y)));
}
