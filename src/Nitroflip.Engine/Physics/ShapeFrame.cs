using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// Turns a collider's shapes, given in its own frame, into fixtures of the body that carries it:
/// scaled by the collider's transform, then placed at its offset from the body.
/// </summary>
internal readonly struct ShapeFrame(Collider owner, Body body, Vector2 offset, float angle, NVector2 scale)
{
    /// <summary>Mass comes from the rigid body's own setting; solid fixtures only give its shape and spread.</summary>
    private const float SolidDensity = 1f;

    /// <summary>A trigger volume on a moving part weighs nothing, so adding one never changes how the part moves.</summary>
    private float Density => owner.isTrigger ? 0f : SolidDensity;

    public Vector2 Place(NVector2 local) => offset + PlaneMath.Rotate(new Vector2(local.X * scale.X, local.Y * scale.Y), angle);

    public float ScaleRadius(float radius) => radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    public void AddBox(NVector2 center, NVector2 size)
    {
        var h = size * 0.5f;
        AddPolygon([center + new NVector2(-h.X, -h.Y), center + new NVector2(h.X, -h.Y), center + new NVector2(h.X, h.Y), center + new NVector2(-h.X, h.Y)]);
    }

    public void AddCircle(NVector2 center, float radius) =>
        Add(new CircleShape(ScaleRadius(radius), Density) { Position = Place(center) });

    public void AddPolygon(ReadOnlySpan<NVector2> points)
    {
        var vertices = PlaceAll(points);
        // A mirrored scale turns the winding round; the solver needs it counter-clockwise.
        vertices.ForceCounterClockWise();
        Add(new PolygonShape(vertices, Density));
    }

    public void AddChain(ReadOnlySpan<NVector2> points) => Add(new ChainShape(PlaceAll(points), false));

    private Vertices PlaceAll(ReadOnlySpan<NVector2> points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(Place(p));
        return vertices;
    }

    private void Add(Shape shape)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Tag = owner;
        owner.fixtures.Add(fixture);
    }
}
