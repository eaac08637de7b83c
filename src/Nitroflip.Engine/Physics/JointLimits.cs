namespace Nitroflip.Engine.Physics;

/// <summary>The range a hinge may turn through, in degrees from where it started.</summary>
public struct JointLimits
{
    public float min { get; set; }
    public float max { get; set; }
}
