namespace Nitroflip.Engine.Physics;

/// <summary>How a rigid body is kept from passing through static shapes between steps.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Shapes are tested where the step leaves them; a very fast, small body may pass through thin ground.</summary>
    Discrete,
    /// <summary>The body's path through the step is swept against static shapes too. Costs time and a little memory per contact.</summary>
    Continuous,
}
