using System.Numerics;
using Nitroflip.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// A body moved by the physics step in the XY plane. Its object's Z position and its tilt about X
/// and Y are left as they are; only the position in the plane and the turn about Z are simulated.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public const float DefaultMaxAngularVelocity = 7f;
    public const float DefaultAngularDrag = 0.05f;

    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = DefaultAngularDrag;
    private bool useGravityValue = true;
    private bool isKinematicValue;
    private RigidbodyConstraints constraintsValue;
    private Vector3? centerOfMassValue;
    private float? inertiaValue;
    private CollisionDetectionMode collisionDetectionModeValue;

    public float maxAngularVelocity { get; set; } = DefaultMaxAngularVelocity;

    [NotCopied] private PhysicsSystem? system;
    [NotCopied] internal Body? body;
    [NotCopied] internal int syncedVersion;
    [NotCopied] internal int depth;
    [NotCopied] private Vector2 tilt;
    [NotCopied] private AVector2 heldPosition;
    [NotCopied] private bool movingToTarget;

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's mass must be above zero");
            massValue = value;
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = value; if (body is not null) body.LinearDamping = value; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = value; if (body is not null) body.AngularDamping = value; }
    }

    public bool useGravity
    {
        get => useGravityValue;
        set { useGravityValue = value; if (body is not null) body.IgnoreGravity = !value; }
    }

    /// <summary>A kinematic body is moved only by code and pushes dynamic bodies without being pushed back.</summary>
    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            isKinematicValue = value;
            ApplyBodyType();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (body is null) return;
            heldPosition = body.Position;
            ApplyBodyType();
            var fixedRotation = (value & RigidbodyConstraints.FreezeRotationZ) != 0;
            if (body.FixedRotation == fixedRotation) return;
            body.FixedRotation = fixedRotation;
            ApplyMass();
        }
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => collisionDetectionModeValue;
        set { collisionDetectionModeValue = value; if (body is not null) body.IsBullet = value == CollisionDetectionMode.Continuous; }
    }

    /// <summary>Centre of mass in the body's own frame; setting it overrides the one the shapes give.</summary>
    public Vector3 centerOfMass
    {
        get => body is null ? centerOfMassValue ?? Vector3.Zero : PlaneMath.FromPlane(body.LocalCenter);
        set { centerOfMassValue = value; ApplyMass(); }
    }

    /// <summary>Rotational inertia about the centre of mass (kg·m²); setting it overrides the one the shapes give.</summary>
    public float inertia
    {
        get => body is null || body.FixedRotation ? inertiaValue ?? 0f : body.Inertia - body.Mass * body.LocalCenter.LengthSquared();
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Inertia must be above zero");
            inertiaValue = value;
            ApplyMass();
        }
    }

    public Vector3 velocity
    {
        get => body is null ? Vector3.Zero : PlaneMath.FromPlane(body.LinearVelocity);
        set { if (body is not null) body.LinearVelocity = PlaneMath.ToPlane(value); }
    }

    /// <summary>Turn rate in radians per second; only Z is simulated.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? Vector3.Zero : new Vector3(0f, 0f, body.AngularVelocity);
        set { if (body is not null) body.AngularVelocity = value.Z; }
    }

    /// <summary>Where the simulation has the body; Z is the object's own.</summary>
    public Vector3 position
    {
        get => body is null ? transform.position : PlaneMath.FromPlane(body.Position, transform.position.Z);
        set
        {
            transform.position = value;
            PullFromTransform();
        }
    }

    public Quaternion rotation
    {
        get => body is null ? transform.rotation : Rotation.Euler(tilt.X, tilt.Y, body.Rotation * Mathf.Rad2Deg);
        set
        {
            transform.rotation = value;
            PullFromTransform();
        }
    }

    public bool IsSleeping() => body is { Awake: false };

    public void WakeUp()
    {
        if (body is not null) body.Awake = true;
    }

    /// <summary>
    /// Moves the body to <paramref name="target"/> during the next step: a kinematic body travels
    /// there (pushing what is in the way), a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (body is null) return;
        var to = PlaneMath.ToPlane(target);
        if (body.BodyType != BodyType.Kinematic)
        {
            body.Position = to;
            return;
        }
        body.LinearVelocity = (to - body.Position) / Timing.Time.fixedDeltaTime;
        movingToTarget = true;
    }

    public void MoveRotation(Quaternion target)
    {
        if (body is null) return;
        var angle = PlaneMath.AngleOf(target);
        if (body.BodyType != BodyType.Kinematic)
        {
            body.Rotation = angle;
            return;
        }
        body.AngularVelocity = PlaneMath.WrapAngle(angle - body.Rotation) / Timing.Time.fixedDeltaTime;
        movingToTarget = true;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body is null) return;
        var f = PlaneMath.ToPlane(force);
        switch (mode)
        {
            case ForceMode.Force: body.ApplyForce(f); break;
            case ForceMode.Acceleration: body.ApplyForce(f * body.Mass); break;
            case ForceMode.Impulse: body.ApplyLinearImpulse(f); break;
            case ForceMode.VelocityChange: body.ApplyLinearImpulse(f * body.Mass); break;
        }
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (body is null) return;
        var f = PlaneMath.ToPlane(force);
        var at = PlaneMath.ToPlane(position);
        switch (mode)
        {
            case ForceMode.Force: body.ApplyForce(f, at); break;
            case ForceMode.Acceleration: body.ApplyForce(f * body.Mass, at); break;
            case ForceMode.Impulse: body.ApplyLinearImpulse(f, at); break;
            case ForceMode.VelocityChange: body.ApplyLinearImpulse(f * body.Mass, at); break;
        }
    }

    /// <summary>Torque about Z (positive turns counter-clockwise as the camera sees it).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (body is null) return;
        var t = torque.Z;
        switch (mode)
        {
            case ForceMode.Force: body.ApplyTorque(t); break;
            case ForceMode.Acceleration: body.ApplyTorque(t * inertia); break;
            case ForceMode.Impulse: body.ApplyAngularImpulse(t); break;
            case ForceMode.VelocityChange: body.ApplyAngularImpulse(t * inertia); break;
        }
    }

    /// <summary>The nearest rigid body with a live simulation body at or above this transform.</summary>
    internal static Rigidbody? CarrierOf(Transform start)
    {
        for (var t = start; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { body: not null } rb) return rb;
        }
        return null;
    }

    internal override void EngineAwake()
    {
        system = Runtime.Use<PhysicsSystem>();
        body = system.world.CreateBody(PlaneMath.ToPlane(transform.position), PlaneMath.AngleOf(transform.rotation), EffectiveBodyType());
        body.Tag = this;
        body.Enabled = false;
        body.LinearDamping = dragValue;
        body.AngularDamping = angularDragValue;
        body.IgnoreGravity = !useGravityValue;
        body.IsBullet = collisionDetectionModeValue == CollisionDetectionMode.Continuous;
        body.FixedRotation = (constraintsValue & RigidbodyConstraints.FreezeRotationZ) != 0;
        for (var t = transform.parent; t is not null; t = t.parent) depth++;
        CaptureTilt();
        system.AddBody(this);
        ClaimColliders();
        ApplyMass();
    }

    internal override void EngineEnable()
    {
        if (body is null) return;
        body.Enabled = true;
        PullFromTransform();
    }

    internal override void EngineDisable()
    {
        if (body is not null) body.Enabled = false;
    }

    internal override void EngineDestroy()
    {
        if (body is null || system is null) return;
        var removed = body;
        body = null;
        // Shapes that rode on this body go to the next body up, or stand on their own where they are.
        var shapes = system.shapesOfRemovedBody;
        gameObject.GetComponentsInChildren(true, shapes);
        foreach (var c in shapes)
            if (c.carrier == this) c.Reattach();
        shapes.Clear();
        system.RemoveBody(this, removed);
    }

    private void ClaimColliders()
    {
        foreach (var c in GetComponentsInChildren<Collider>(true))
            if (c.body is not null && c.carrier != this && CarrierOf(c.transform) == this) c.Reattach();
    }

    /// <summary>
    /// Held in every way the plane allows, a body is moved by nothing but code: it stands as a
    /// kinematic body, so what lands on it meets something solid rather than a mass that gives way.
    /// </summary>
    private BodyType EffectiveBodyType()
    {
        const RigidbodyConstraints heldInPlane =
            RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationZ;
        return isKinematicValue || (constraintsValue & heldInPlane) == heldInPlane ? BodyType.Kinematic : BodyType.Dynamic;
    }

    private void ApplyBodyType()
    {
        if (body is null) return;
        var type = EffectiveBodyType();
        if (body.BodyType == type) return;
        body.BodyType = type;
        if (type == BodyType.Kinematic && !isKinematicValue)
        {
            body.LinearVelocity = AVector2.Zero;
            body.AngularVelocity = 0f;
        }
        ApplyMass();
    }

    /// <summary>The shapes changed: the mass stays as set, its spread follows the shapes.</summary>
    internal void OnShapesChanged() => ApplyMass();

    private void ApplyMass()
    {
        if (body is not null) BodyMass.Apply(body, massValue, centerOfMassValue is { } c ? PlaneMath.ToPlane(c) : null, inertiaValue);
    }

    private void CaptureTilt()
    {
        var euler = transform.eulerAngles;
        tilt = new Vector2(euler.X, euler.Y);
    }

    /// <summary>Places the body where its object is, after code moved the object.</summary>
    internal void PullFromTransform()
    {
        if (body is null) return;
        // The object's angle is only known up to whole turns; keep the body's own count of turns, or its
        // joints would see a jump of a full turn (a bike moved to a new parent folds up on its limits).
        var angle = body.Rotation + PlaneMath.WrapAngle(PlaneMath.AngleOf(transform.rotation) - body.Rotation);
        body.SetTransform(PlaneMath.ToPlane(transform.position), angle);
        // A body put somewhere new must not sleep on where it was.
        if (body.BodyType != BodyType.Static) body.Awake = true;
        heldPosition = body.Position;
        CaptureTilt();
        syncedVersion = transform.version;
    }

    /// <summary>Before a step: honours moves made by code and holds frozen coordinates.</summary>
    internal void BeforeStep()
    {
        if (body is null || !body.Enabled) return;
        if (transform.version != syncedVersion) PullFromTransform();
        if ((constraintsValue & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY)) != 0) HoldFrozenAxes();
    }

    /// <summary>After a step: clamps the turn rate, holds frozen coordinates and writes the pose to the object.</summary>
    internal void AfterStep()
    {
        if (body is null || !body.Enabled) return;
        var w = body.AngularVelocity;
        if (MathF.Abs(w) > maxAngularVelocity) body.AngularVelocity = MathF.CopySign(maxAngularVelocity, w);
        if ((constraintsValue & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY)) != 0) HoldFrozenAxes();
        if (movingToTarget)
        {
            // A kinematic move lasts one step; the body stops where it was sent.
            movingToTarget = false;
            body.LinearVelocity = AVector2.Zero;
            body.AngularVelocity = 0f;
        }
        // Sleeping bodies are written too: a parent body moving on would otherwise carry a sleeping child off its place.
        var p = body.Position;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        transform.rotation = Rotation.Euler(tilt.X, tilt.Y, body.Rotation * Mathf.Rad2Deg);
    }

    private void HoldFrozenAxes()
    {
        var p = body!.Position;
        var v = body.LinearVelocity;
        if ((constraintsValue & RigidbodyConstraints.FreezePositionX) != 0) { p.X = heldPosition.X; v.X = 0f; }
        if ((constraintsValue & RigidbodyConstraints.FreezePositionY) != 0) { p.Y = heldPosition.Y; v.Y = 0f; }
        body.LinearVelocity = v;
        if (p != body.Position) body.Position = p;
    }
}
