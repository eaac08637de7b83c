using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Physics;

/// <summary>A shape attached to an object; solid, or a trigger volume that reports enter and exit.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
