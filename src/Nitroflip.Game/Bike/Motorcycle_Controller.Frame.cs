/*
 * Runs the bike's frame step in a fixed order: read controls, count flips, lean the rider and set
 * the engine pitch while the bike is controllable, then react to a crash, and lastly check the
 * restart gestures. The readers turn keys, on-screen buttons, touches or tilt into the same few
 * flags, which the later steps use. A crash ends the controllable part, but the pitch goes on
 * falling and the restart gestures begin to work.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Gameplay;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Bike;

/// <summary>Per-frame work: input, flips, rider lean, engine pitch, the crash reaction and the restart gestures.</summary>
public partial class Motorcycle_Controller
{
    public const float MinPitch = 0.5f;
    public const float MaxPitch = 1.8f;

    /// <summary>The flip window: the bike is upside down once its Z angle lies strictly inside it.</summary>
    public const float FlipArmMin = 210f;
    /// <summary>
    /// Both bounds are exclusive, and so are the two limits below, which decide where an armed flip
    /// is paid.
    /// </summary>
    public const float FlipArmMax = 220f;
    public const float BackFlipAbove = 320f;
    public const float FrontFlipBelow = 30f;

    /// <summary>
    /// Tilt within this band on either side of zero counts as level, so a device held roughly flat
    /// does not lean the rider.
    /// </summary>
    private const float TiltThreshold = 0.07f;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var devices = RideInput.Devices();
        // The tap is set but not cleared here, so a later frame without the key does not wipe it
        // out. It is noted even when the bike is not controllable.
        if ((devices & RideControls.JumpKey) != 0) jumpKeyTapped = true;
        if (isControllable)
        {
            if (forMobile) ReadTouchInput();
            else ReadKeysAndButtons(devices);
            CountFlips();
            LeanRider(dt);
            RaisePitch(dt);
        }
        // The crashed flag keeps this from running again while crash stays set.
        if (crash && !crashed) ThrowRiderOff();
        // This decay comes on top of the one in RaisePitch: off the throttle the pitch drops by 4
        // per second, from 1.8 to 0.5 in about a third of a second, and after a crash by 2 per
        // second.
        pitch = Mathf.Clamp(pitch - 2f * dt, MinPitch, MaxPitch);
        if (audioSource is not null) audioSource.pitch = pitch;
        HandleRestartGestures(devices);
    }

    private void ReadKeysAndButtons(RideControls devices)
    {
        right = (devices & RideControls.LeanForward) != 0 || isRightBtn;
        left = (devices & RideControls.LeanBack) != 0 || isLeftBtn;
        leftORright = (devices & (RideControls.LeanBack | RideControls.LeanForward)) != 0 || isLeftBtn || isRightBtn;
        accelerate = (devices & RideControls.Throttle) != 0 || isAccBtn;
        brake = (devices & RideControls.Brake) != 0 || isBrakeBtn;
    }

    private void ReadTouchInput()
    {
        // Flags are cleared first because the code below can only raise them; without this a
        // lifted finger would leave its control on.
        accelerate = false;
        brake = false;
        left = false;
        right = false;
        leftORright = false;
        // The "or" joins the two orientations inside the pattern, so the accelerometer setting is
        // required for both.
        if (usingAccelerometer && Screen.orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
        {
            var tiltX = RideInput.Tilt().X;
            if (tiltX > TiltThreshold) left = true;
            else if (tiltX < -TiltThreshold) right = true;
            if (left || right) leftORright = true;
        }
        for (var i = 0; i < EngineInput.touchCount; i++)
        {
            var touch = EngineInput.GetTouch(i);
            // A touch is still listed in the frame it ends, and must not count as held.
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (throttleTexture!.ContainsScreenPoint(touch.position)) accelerate = true;
            if (brakeTexture!.ContainsScreenPoint(touch.position)) brake = true;
            if (leftTexture!.ContainsScreenPoint(touch.position)) left = true;
            if (rightTexture!.ContainsScreenPoint(touch.position)) right = true;
            if (left || right) leftORright = true;
        }
    }

    private float BodyAngleZ() => body!.transform.eulerAngles.Z;

    private void CountFlips()
    {
        // Passing through the window arms the flip, and leaving it does not disarm it. Rising
        // through 215° to 330° then pays a back flip, falling through 215° to 25° a front flip.
        // Paying clears the flag, so rolling on from 330° to 10° does not pay again.
        if (BodyAngleZ() > FlipArmMin && BodyAngleZ() < FlipArmMax) flip = true;
        if (BodyAngleZ() > BackFlipAbove && flip)
        {
            flip = false;
            Log.Debug("rotate...");
            GamePlayDesign.Instance!.backflipParticle!.SetActive(true);
            score += 100;
            ShowScore();
            bFlip++;
            SetGauge(0.5f);
        }
        if (BodyAngleZ() < FrontFlipBelow && flip)
        {
            flip = false;
            GamePlayDesign.Instance!.frontflipParticle!.SetActive(true);
            score += 150;
            ShowScore();
            fFlip++;
            SetGauge(0.5f);
        }
    }

    private void SetGauge(float fill)
    {
        var gauge = NosGauge();
        if (gauge is not null) gauge.fillAmount = fill;
    }

    private void LeanRider(float dt)
    {
        // Without a lean input the target stays where it was; nothing here brings the rider back
        // to the middle. With both directions held, the backward step is applied first and the
        // forward one starts from its result.
        if (!leftORright || hips is null) return;
        if (left) hips.targetPosition = Mathf.Lerp(hips.targetPosition, leanBackwardTargetPosition, leanSpeed * dt);
        if (right) hips.targetPosition = Mathf.Lerp(hips.targetPosition, leanForwardTargetPosition, leanSpeed * dt);
    }

    private void RaisePitch(float dt)
    {
        if (accelerate)
        {
            var spin = rearWheel!.angularVelocity.LengthSquared();
            // The pitch is computed afresh from the squared wheel spin rather than added up. With
            // a frame of 0.02 s and spin / speed of 10 it is 1 + 0.4 = 1.4, and the decay in
            // Update then makes it 1.36.
            pitch = Mathf.Clamp(1f + 2f * dt * spin / speed, MinPitch, MaxPitch);
        }
        else pitch = Mathf.Clamp(pitch - 2f * dt, MinPitch, MaxPitch);
    }

    /// <summary>The rider comes loose and the camera follows the falling left hand; runs once per crash.</summary>
    private void ThrowRiderOff()
    {
        // The camera takes its target from leftHand before that is destroyed.
        SetCameraTarget(leftHand!.transform);
        Destroy(leftHand);
        Destroy(rightHand);
        Destroy(leftFoot);
        Destroy(rightFoot);
        Destroy(hips);
        // Passing false turns collisions between the two layers on, so the loose rider can now hit
        // the bike.
        Physics.IgnoreLayerCollision(Layers.NameToLayer(BikeLayers.Motorcycle), Layers.NameToLayer(BikeLayers.Ragdoll), false);
        // In 2D mode the bodies keep their constraints.
        if (!is2D)
        {
            body!.constraints = RigidbodyConstraints.None;
            frontFork!.constraints = RigidbodyConstraints.None;
            frontWheel!.constraints = RigidbodyConstraints.None;
            rearFork!.constraints = RigidbodyConstraints.None;
            rearWheel!.constraints = RigidbodyConstraints.None;
        }
        isControllable = false;
        crashed = true;
    }

    private void HandleRestartGestures(RideControls devices)
    {
        if ((devices & RideControls.Restart) != 0)
        {
            // The gesture is ignored until the rider has crashed, so it cannot throw away a run in
            // progress.
            if (crashed)
            {
                score = 0;
                SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
            }
        }
        // Going back to a checkpoint needs one that still exists. Unlike the restart above, it
        // leaves the scene loaded and the score as it is, and removes the whole bike from its root
        // object down.
        if (!Checkpoint.lastPoint.IsAlive()) return;
        if ((devices & RideControls.Checkpoint) != 0 && crashed)
        {
            Checkpoint.Reset();
            Destroy(transform.root.gameObject);
        }
    }
}
