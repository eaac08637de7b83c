using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// A shape attached to an object; solid, or a trigger volume that reports enter and exit. It
/// becomes part of the nearest rigid body at or above its object, or, with none, a body of its own
/// that stays put unless code or an animation moves the object.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A move this long or longer in one step is a teleport, not a push.</summary>
    private const float TeleportDistance = 2f;

    private bool isTriggerValue;
    private PhysicsMaterial? materialValue;

    [NotCopied] private PhysicsSystem? system;
    [NotCopied] private Body? ownBody;
    [NotCopied] private int followedVersion;
    [NotCopied] private int attachedAtStep;
    [NotCopied] internal readonly List<Fixture> fixtures = new(1);
    [NotCopied] internal Rigidbody? carrier;
    [NotCopied] internal Body? body;
    [NotCopied] internal int filteredLayer;

    /// <summary>A trigger reports what enters and leaves it and stops nothing. Changing it ends and restarts its contacts.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set => SetShape(ref isTriggerValue, value);
    }

    public PhysicsMaterial material
    {
        get => materialValue ??= new PhysicsMaterial();
        set
        {
            materialValue = value;
            ApplyMaterial();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a collider that stands on its own.</summary>
    public Rigidbody? attachedRigidbody => carrier;

    /// <summary>
    /// The world box around the shapes as the simulation has them, flat at the object's depth; a
    /// collider without shapes (disabled, or not yet awake) gives an empty box at its object.
    /// </summary>
    public Bounds bounds
    {
        get
        {
            var z = transform.position.Z;
            if (body is null || fixtures.Count == 0) return new Bounds(transform.position, System.Numerics.Vector3.Zero);
            body.GetTransform(out var pose);
            AABB total = default;
            var first = true;
            foreach (var f in fixtures)
            {
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var box, ref pose, child);
                    if (first) total = box;
                    else total.Combine(ref box);
                    first = false;
                }
            }
            return Bounds.FromMinMax(new System.Numerics.Vector3(total.LowerBound.X, total.LowerBound.Y, z),
                new System.Numerics.Vector3(total.UpperBound.X, total.UpperBound.Y, z));
        }
    }

    /// <summary>Adds this collider's shapes, in its own frame, to the body that carries it.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame);

    /// <summary>Stores a shape setting and gives the body the new shape.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        Reattach();
    }

    internal override void EngineAwake() => system = Runtime.Use<PhysicsSystem>();
    internal override void EngineEnable() => Attach();
    internal override void EngineDisable() => Detach();
    internal override void EngineDestroy() => Detach();

    /// <summary>Builds the shapes anew on whichever body should carry them now (after a setting changed or a rigid body came or went).</summary>
    internal void Reattach()
    {
        if (body is null)
        {
            carrier = null;
            return;
        }
        Detach();
        Attach();
    }

    private void Attach()
    {
        if (system is null || body is not null) return;
        var world = system.world;
        var pose = PlaneMath.ToPlane(transform.position);
        var angle = PlaneMath.AngleOf(transform.rotation);
        var scale = transform.lossyScale;
        carrier = Rigidbody.CarrierOf(transform);
        AVector2 offset;
        float offsetAngle;
        if (carrier is not null)
        {
            body = carrier.body!;
            offset = PlaneMath.ToLocal(body.Position, body.Rotation, pose);
            offsetAngle = angle - body.Rotation;
        }
        else
        {
            ownBody = world.CreateBody(pose, angle, BodyType.Static);
            // Sweeps against standing shapes are asked for by the moving body (continuous mode), not given to all.
            ownBody.IgnoreCCD = true;
            body = ownBody;
            followedVersion = transform.version;
            attachedAtStep = system.stepCount;
            offset = AVector2.Zero;
            offsetAngle = 0f;
        }
        BuildShapes(new ShapeFrame(this, body, offset, offsetAngle, new System.Numerics.Vector2(scale.X, scale.Y)));
        filteredLayer = gameObject.layer;
        // A trigger's shapes stay solid to the world, which finds their touches with its usual contact
        // tests; the contact events switch each touching trigger contact off before it is solved.
        // (The world's own sensor test allocates on every step of an overlap.)
        foreach (var f in fixtures) system.filter.Apply(f, filteredLayer);
        ApplyMaterial();
        system.colliders.Add(this);
        carrier?.OnShapesChanged();
    }

    private void Detach()
    {
        if (system is null || body is null) return;
        foreach (var f in fixtures) body.Remove(f);
        fixtures.Clear();
        if (ownBody is not null) system.world.Remove(ownBody);
        ownBody = null;
        body = null;
        system.colliders.RemoveSame(this);
        // The rigid body stays known while detached, so exit events still reach its object.
        carrier?.OnShapesChanged();
    }

    private void ApplyMaterial()
    {
        var m = material;
        foreach (var f in fixtures)
        {
            f.Friction = m.friction;
            f.Restitution = m.bounciness;
        }
    }

    /// <summary>
    /// Before a step: a collider without a rigid body that code or an animation moved is carried
    /// to its new pose over the step, so it pushes what it meets instead of jumping through it.
    /// </summary>
    internal void FollowTransform(float dt)
    {
        if (ownBody is null) return;
        if (transform.version == followedVersion)
        {
            if (ownBody.BodyType == BodyType.Kinematic)
            {
                ownBody.LinearVelocity = AVector2.Zero;
                ownBody.AngularVelocity = 0f;
            }
            return;
        }
        followedVersion = transform.version;
        var target = PlaneMath.ToPlane(transform.position);
        var angle = PlaneMath.AngleOf(transform.rotation);
        var delta = target - ownBody.Position;
        // Placing a prop while the scene is built, or a long jump, is a teleport.
        if (attachedAtStep == system!.stepCount || delta.LengthSquared() >= TeleportDistance * TeleportDistance)
        {
            ownBody.SetTransform(target, angle);
            return;
        }
        if (ownBody.BodyType != BodyType.Kinematic) ownBody.BodyType = BodyType.Kinematic;
        ownBody.LinearVelocity = delta / dt;
        ownBody.AngularVelocity = PlaneMath.WrapAngle(angle - ownBody.Rotation) / dt;
    }

    /// <summary>Before a step: picks up a layer change made since the last one.</summary>
    internal void RefreshLayer()
    {
        var layer = gameObject.layer;
        if (layer == filteredLayer || system is null) return;
        filteredLayer = layer;
        foreach (var f in fixtures) system.filter.Apply(f, layer);
    }
}
