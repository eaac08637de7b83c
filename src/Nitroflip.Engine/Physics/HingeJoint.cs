using Nitroflip.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Nitroflip.Engine.Physics;

/// <summary>A pin about the Z axis: the two bodies share the anchor point and turn freely, within limits, or driven by a motor.</summary>
public sealed class HingeJoint : Joint
{
    private bool useLimitsValue;
    private JointLimits limitsValue;
    private bool useMotorValue;
    private JointMotor motorValue;

    [NotCopied] private RevoluteJoint? joint;
    [NotCopied] private Action<AJoint, float>? onBroke;

    public bool useLimits
    {
        get => useLimitsValue;
        set { useLimitsValue = value; Configure(); }
    }

    public JointLimits limits
    {
        get => limitsValue;
        set
        {
            if (value.min > value.max) throw new ArgumentException($"Hinge limits need min ≤ max, got {value.min}..{value.max}", nameof(value));
            limitsValue = value;
            Configure();
        }
    }

    public bool useMotor
    {
        get => useMotorValue;
        set { useMotorValue = value; Configure(); }
    }

    public JointMotor motor
    {
        get => motorValue;
        set { motorValue = value; Configure(); }
    }

    /// <summary>This body's turn relative to the connected one since the joint took hold, in degrees.</summary>
    public float angle => joint is null ? 0f : joint.JointAngle * Mathf.Rad2Deg;

    /// <summary>Turn rate relative to the connected body, in degrees per second.</summary>
    public float velocity => joint is null ? 0f : joint.JointSpeed * Mathf.Rad2Deg;

    private protected override void Hold(AVector2 selfAnchor, AVector2 otherAnchor)
    {
        // The connected body comes first so the joint angle reads this body's turn.
        joint = new RevoluteJoint(other!, self!, otherAnchor, selfAnchor);
        Configure();
        if (!float.IsPositiveInfinity(breakForce))
        {
            joint.Breakpoint = breakForce;
            onBroke ??= OnBroke;
            joint.Broke += onBroke;
        }
        self!.World.Add(joint);
    }

    private protected override void Release()
    {
        if (joint is null) return;
        if (joint.World is not null) joint.World.Remove(joint);
        joint = null;
    }

    private void Configure()
    {
        if (joint is null) return;
        joint.LimitEnabled = useLimitsValue;
        joint.SetLimits(limitsValue.min * Mathf.Deg2Rad, limitsValue.max * Mathf.Deg2Rad);
        joint.MotorEnabled = useMotorValue;
        joint.MotorSpeed = motorValue.targetVelocity * Mathf.Deg2Rad;
        joint.MaxMotorTorque = motorValue.force;
        joint.BodyB.Awake = true;
    }

    /// <summary>Raised while the world steps, when nothing may be taken out of it yet.</summary>
    private void OnBroke(AJoint broken, float force) => brokeInStep = true;
}
