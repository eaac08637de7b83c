namespace Nitroflip.Engine.Physics;

/// <summary>What a collision-enter callback is told about the contact.</summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public Core.GameObject gameObject => collider.gameObject;
}
