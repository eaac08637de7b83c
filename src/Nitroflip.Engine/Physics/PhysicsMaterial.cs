namespace Nitroflip.Engine.Physics;

/// <summary>Surface properties of a collider. Contacts mix friction geometrically and take the larger bounciness.</summary>
public sealed class PhysicsMaterial
{
    public const float DefaultFriction = 0.6f;

    public string name { get; set; } = "Default";
    public float friction { get; set; } = DefaultFriction;

    /// <summary>0 for no bounce, 1 for a perfectly elastic one.</summary>
    public float bounciness { get; set; }
}
