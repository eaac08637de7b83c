namespace Nitroflip.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the system's origin, in every direction.</summary>
    Point,
    /// <summary>From inside a ball of the shape radius, outward.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius, upward along the system's +Y within the shape angle.</summary>
    Cone,
}
