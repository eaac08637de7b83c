using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// Gives a body the mass its rigid body asks for. The shapes (all of density 1) decide only how
/// that mass is spread: where its centre lies and how hard the body is to turn.
/// </summary>
internal static class BodyMass
{
    /// <summary>Spread of mass given to a body with no shapes, so it can still turn.</summary>
    private const float ShapelessInertiaPerKilogram = 0.1f;

    public static void Apply(Body body, float mass, AVector2? centerOverride, float? inertiaOverride)
    {
        if (body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var hasShapes = body.FixtureList.Count > 0 && shapeMass > 0f;
        var center = centerOverride ?? body.LocalCenter;
        // The world reports inertia about the body's origin; the shapes' own is about their centre.
        var shapeInertia = body.FixedRotation || !hasShapes ? 0f : body.Inertia - shapeMass * body.LocalCenter.LengthSquared();
        body.Mass = mass;
        body.LocalCenter = center;
        if (body.FixedRotation) return;
        var aboutCenter = inertiaOverride ?? (hasShapes ? shapeInertia * mass / shapeMass : mass * ShapelessInertiaPerKilogram);
        body.Inertia = aboutCenter + mass * center.LengthSquared();
    }
}
