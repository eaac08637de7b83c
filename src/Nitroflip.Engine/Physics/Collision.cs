using System.Numerics;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// What a collision-enter callback is told about the contact. The engine reuses one instance per
/// side, so read what you need during the callback rather than keeping the object.
/// </summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public Core.GameObject gameObject => collider.gameObject;
    public Core.Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of the other side relative to this one at the contact point, as they met.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>Where the shapes touch (the middle of the contact points).</summary>
    public Vector3 point { get; internal set; }

    /// <summary>Contact normal pointing from the other collider toward this one.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>Total normal impulse the solver used in the first step of contact (N·s).</summary>
    public float impulse { get; internal set; }
}
