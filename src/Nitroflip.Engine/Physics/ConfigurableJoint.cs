using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// A spring that pulls this body's anchor toward a target point carried by the connected body
/// (or fixed in the world): the connected anchor moved by <see cref="targetPosition"/>. Moving the
/// target moves the body after it, as a rider leans by shifting the hips.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    public const float DefaultPositionSpring = 2000f;
    public const float DefaultPositionDamper = 100f;

    /// <summary>Offset of the target from the connected anchor, in the connected body's frame.</summary>
    public Vector3 targetPosition { get; set; }

    /// <summary>Newtons per metre of distance from the target.</summary>
    public float positionSpring { get; set; } = DefaultPositionSpring;

    /// <summary>Newtons per metre per second of closing speed.</summary>
    public float positionDamper { get; set; } = DefaultPositionDamper;

    /// <summary>The strongest pull the spring may give, in newtons.</summary>
    public float maximumForce { get; set; } = float.PositiveInfinity;

    private protected override void Hold(AVector2 selfAnchor, AVector2 otherAnchor) => self!.Awake = true;

    private protected override void Release() { }

    /// <summary>
    /// The spring force of an implicit step: it never overshoots however stiff the spring is
    /// compared with the bodies' masses, so it stays steady at the fixed step.
    /// </summary>
    private protected override void Drive(float dt)
    {
        var a = self!;
        var b = other!;
        var anchorPoint = a.GetWorldPoint(selfAnchor);
        var targetPoint = b.GetWorldPoint(otherAnchor + PlaneMath.ToPlane(targetPosition));
        var stretch = targetPoint - anchorPoint;
        var closing = b.GetLinearVelocityFromWorldPoint(targetPoint) - a.GetLinearVelocityFromWorldPoint(anchorPoint);
        var bMoves = b.BodyType == BodyType.Dynamic;
        var reducedMass = bMoves ? a.Mass * b.Mass / (a.Mass + b.Mass) : a.Mass;
        var k = positionSpring;
        var c = positionDamper;
        var force = (stretch * k + closing * (c + dt * k)) / (1f + dt * c / reducedMass + dt * dt * k / reducedMass);
        var size = force.Length();
        if (size > breakForce)
        {
            Break();
            return;
        }
        if (size > maximumForce) force *= maximumForce / size;
        a.ApplyForce(force, anchorPoint);
        if (bMoves) b.ApplyForce(-force, targetPoint);
    }
}
