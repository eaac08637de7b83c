/*
 * Drives the bike's physics once per fixed step by turning input flags set elsewhere into impulses
 * and torques on the frame and wheels. Jumping comes first, then nitro, throttle, brake and
 * rotation, and the ground probe comes near the end. Jumping and rotation therefore act on the
 * onGround and inAir values left by the previous controllable step. While isControllable is false
 * only the jump runs, and those two flags keep their last values.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Bike;

/// <summary>Per-step work: jump, nitro, drive, brake, rotation torque and the ground probe.</summary>
public partial class Motorcycle_Controller
{
    public const float JumpImpulse = 18f;
    public const float NitroStrength = 85f;
    public const float NitroSeconds = 3f;
    public const float GroundProbeLength = 0.4f;
    public const string GroundTag = "Ground";

    protected override void FixedUpdate()
    {
        var dt = Time.deltaTime;
        Jump();
        if (!isControllable)
        {
            if (dirt.IsAlive()) dirt!.Stop();
            return;
        }
        BurnNitro(dt);
        if (accelerate)
        {
            SetRearWheelLocked(false);
            rearWheel!.AddTorque(new Vector3(0f, 0f, -speed * dt), ForceMode.Impulse);
        }
        // Runs after nitro and throttle, which both unlock the wheel, so a held brake has the last
        // word in the step.
        SetRearWheelLocked(brake);
        ApplyRotationTorque(dt);
        ProbeGround();
        TimeAirborne(dt);
    }

    private void Jump()
    {
        // The tap is used by exactly one step, whether or not there is ground to jump from.
        var tapped = jumpKeyTapped;
        jumpKeyTapped = false;
        if ((!isJump && !tapped) || !onGround) return;
        body!.AddForce(new Vector3(accelerate ? 1f : 0f, JumpImpulse, 0f), ForceMode.Impulse);
        jumpImpulses++;
        Invoke(nameof(SetFalse), 0.1f);
    }

    private void BurnNitro(float dt)
    {
        if (isNos)
        {
            NOS = NitroStrength;
            rearWheel!.maxAngularVelocity = NOS;
            SetRearWheelLocked(false);
            rearWheel.AddTorque(new Vector3(0f, 0f, -NOS * dt), ForceMode.Impulse);
            Particle1?.SetActive(true);
            var gauge = NosGauge();
            // A full gauge of 1 lasts 3 s: at dt 0.02 each step takes about 0.0067. Without a
            // gauge the fill counts as 0, so nitro ends after a single step.
            var fill = gauge is null ? 0f : gauge.fillAmount - dt / NitroSeconds;
            if (gauge is not null) gauge.fillAmount = fill;
            if (fill <= 0f)
            {
                isNos = false;
                rearWheel.maxAngularVelocity = speed;
            }
            return;
        }
        Exhaust()?.Stop();
        Particle1?.SetActive(false);
        NOS = 1f;
    }

    private void SetRearWheelLocked(bool locked)
    {
        var current = rearWheel!.constraints;
        // Only the rotation bits change; other constraints on the wheel are kept.
        var wanted = locked ? current | RigidbodyConstraints.FreezeRotation : current & ~RigidbodyConstraints.FreezeRotation;
        if (wanted != current) rearWheel.constraints = wanted;
    }

    private void ApplyRotationTorque(float dt)
    {
        var tilt = RideInput.Tilt();
        if (usingAccelerometer)
        {
            var k = forMobile ? MathF.Abs(tilt.Y) : -tilt.X;
            var f = inAir ? inAirRotationSpeed : groundedWeightFactor;
            body!.AddTorque(new Vector3(0f, 0f, dt * k * f * 100f));
            return;
        }
        var m = forMobile ? MathF.Abs(tilt.X) : 1f;
        // Left wins when both are held. With the default factors and m = 1, left gives 6000 * dt
        // in the air and 20000 * dt grounded; right gives -6000 * dt and -40000 * dt.
        if (left)
        {
            var torque = inAir ? dt * m * inAirRotationSpeed * 600f : dt * m * groundedWeightFactor * 100f * fig;
            body!.AddTorque(new Vector3(0f, 0f, torque));
            if (!accelerate) rearWheel!.AddTorque(new Vector3(0f, 0f, -0.5f * dt), ForceMode.Impulse);
        }
        else if (right)
        {
            var torque = inAir ? dt * m * inAirRotationSpeed * -100f * fig2 : dt * m * groundedWeightFactor * -200f * fig;
            body!.AddTorque(new Vector3(0f, 0f, torque));
            if (!accelerate) frontWheel!.AddTorque(new Vector3(0f, 0f, 0.5f * dt), ForceMode.Impulse);
        }
    }

    private void ProbeGround()
    {
        var from = rearWheel!.transform.position;
        // The ray starts at the axle, so with a 0.32 wheel radius it reaches 0.08 past the tyre.
        // Any hit ends inAir, but only a collider tagged Ground allows a jump.
        if (Physics.Raycast(from, -body!.transform.up, out hit, GroundProbeLength))
        {
            onGround = hit.collider.CompareTag(GroundTag);
            inAir = false;
        }
        else
        {
            onGround = false;
            inAir = true;
        }
    }
}
