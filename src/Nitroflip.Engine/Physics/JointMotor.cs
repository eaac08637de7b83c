namespace Nitroflip.Engine.Physics;

/// <summary>A hinge motor: the turn rate it drives toward (degrees per second) and the most torque it may use.</summary>
public struct JointMotor
{
    public float targetVelocity { get; set; }
    public float force { get; set; }
}
