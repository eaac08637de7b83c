using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Nitroflip.Engine.Physics;

/// <summary>One queued contact change between two colliders; the contact details are for collisions only.</summary>
internal struct ContactEvent(ContactEventKind kind, Collider a, Collider b)
{
    public readonly ContactEventKind kind = kind;
    public readonly Collider a = a;
    public readonly Collider b = b;
    public Contact? contact;
    public Vector2 point;

    /// <summary>From a toward b.</summary>
    public Vector2 normal;

    /// <summary>Velocity of b's body relative to a's at the point.</summary>
    public Vector2 relativeVelocity;

    public float impulse;
}
