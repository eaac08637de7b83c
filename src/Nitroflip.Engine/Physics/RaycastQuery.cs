using Nitroflip.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>The nearest-hit ray cast, with its world callback made once and its state kept between casts.</summary>
internal sealed class RaycastQuery
{
    private readonly World world;
    private readonly RayCastReportFixtureDelegate report;
    private int layerMask;
    private bool hitTriggers;
    private AVector2 origin;
    private Fixture? nearest;
    private AVector2 nearestPoint;
    private AVector2 nearestNormal;
    private float nearestFraction;

    public RaycastQuery(World world)
    {
        this.world = world;
        report = Report;
    }

    public bool Cast(AVector2 from, AVector2 to, int mask, bool queryTriggers, out Collider? collider, out AVector2 point, out AVector2 normal, out float fraction)
    {
        layerMask = mask;
        hitTriggers = queryTriggers;
        origin = from;
        nearest = null;
        nearestFraction = 1f;
        if (from != to) world.RayCast(report, from, to);
        collider = nearest?.Tag as Collider;
        point = nearestPoint;
        normal = nearestNormal;
        fraction = nearestFraction;
        nearest = null;
        return collider is not null;
    }

    /// <summary>A ray that starts inside a collider does not hit it, whichever of its shapes it leaves by.</summary>
    private static bool Contains(Collider c, AVector2 point)
    {
        foreach (var f in c.fixtures)
            if (f.TestPoint(ref point)) return true;
        return false;
    }

    /// <summary>Returning the fraction clips the ray there, so only nearer shapes are reported next; -1 skips a shape.</summary>
    private float Report(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider c) return -1f;
        if (c.isTrigger && !hitTriggers) return -1f;
        if ((layerMask & (1 << c.gameObject.layer)) == 0) return -1f;
        if (Contains(c, origin)) return -1f;
        nearest = fixture;
        nearestPoint = point;
        nearestNormal = normal;
        nearestFraction = fraction;
        return fraction;
    }
}
