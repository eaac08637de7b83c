using System.Numerics;

namespace Nitroflip.Engine.Physics;

/// <summary>A collider outlined by points in its object's XY plane.</summary>
public abstract class PointsCollider : Collider
{
    private Vector2[] pointsValue;

    private protected PointsCollider(Vector2[] initial) => pointsValue = initial;

    public Vector2[] points
    {
        get => pointsValue;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            SetShape(ref pointsValue, value);
        }
    }
}
