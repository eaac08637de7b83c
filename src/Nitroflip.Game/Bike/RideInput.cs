using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Bike;

/// <summary>
/// The one place the bike reads the devices. While a replay plays, the frame it supplies stands in
/// for the keys, gamepad, gestures and tilt, so the bike rides exactly as it did when recorded.
/// Until a level's opening hands over to the player, the bike hears neither (a key held through
/// the hand-over acts from then on).
/// </summary>
public static class RideInput
{
    /// <summary>The frame a replay is feeding, or null when the devices drive the bike.</summary>
    public static RideFrame? replayed;

    internal static void ResetShared() => replayed = null;

    /// <summary>The keys, gamepad and gestures of this frame (never the on-screen flags, which live on the bike).</summary>
    public static RideControls Devices()
    {
        if (HeldByOpening()) return RideControls.None;
        return replayed is { } frame ? frame.controls & DeviceMask : ReadDevices();
    }

    /// <summary>The device's tilt as the physics step reads it (none while the opening holds the bike).</summary>
    public static Vector3 Tilt()
    {
        if (HeldByOpening()) return Vector3.Zero;
        return replayed is { } frame ? new Vector3(frame.tilt, -1f) : EngineInput.acceleration;
    }

    /// <summary>A level's opening is playing and has not yet handed the bike to the player (a scene without one never holds it).</summary>
    public static bool HeldByOpening() => GamePlayDesign.instance is { } manager && manager.IsAlive() && manager.holdsBikeForOpening;

    public const RideControls DeviceMask = RideControls.Throttle | RideControls.Brake | RideControls.LeanBack
        | RideControls.LeanForward | RideControls.JumpKey | RideControls.Restart | RideControls.Checkpoint;

    /// <summary>What happens once when pressed, as opposed to what acts for as long as it is held.</summary>
    public const RideControls PressedOnce = RideControls.JumpKey | RideControls.Restart | RideControls.Checkpoint | RideControls.VideoRevive;

    /// <summary>The devices as they are now.</summary>
    public static RideControls ReadDevices()
    {
        var controls = RideControls.None;
        var horizontal = EngineInput.GetAxisRaw("Horizontal");
        var vertical = EngineInput.GetAxisRaw("Vertical");
        if (vertical > 0f || EngineInput.GetKey(KeyCode.Joystick1Button2)) controls |= RideControls.Throttle;
        if (vertical < 0f || EngineInput.GetKey(KeyCode.Joystick1Button1)) controls |= RideControls.Brake;
        if (horizontal < 0f) controls |= RideControls.LeanBack;
        if (horizontal > 0f) controls |= RideControls.LeanForward;
        if (EngineInput.GetKeyDown(KeyCode.Space)) controls |= RideControls.JumpKey;
        var began = EngineInput.touchCount >= 1 && EngineInput.GetTouch(0).phase == TouchPhase.Began;
        if (EngineInput.GetKeyDown(KeyCode.R) || (began && EngineInput.touchCount >= 2)) controls |= RideControls.Restart;
        if (EngineInput.GetKeyDown(KeyCode.C) || began) controls |= RideControls.Checkpoint;
        return controls;
    }

    /// <summary>The on-screen flags of <paramref name="bike"/>, as bits.</summary>
    public static RideControls Buttons(Motorcycle_Controller bike)
    {
        var controls = RideControls.None;
        if (bike.isAccBtn) controls |= RideControls.ThrottleButton;
        if (bike.isBrakeBtn) controls |= RideControls.BrakeButton;
        if (bike.isLeftBtn) controls |= RideControls.LeanBackButton;
        if (bike.isRightBtn) controls |= RideControls.LeanForwardButton;
        if (bike.isJump) controls |= RideControls.JumpButton;
        if (bike.isNos) controls |= RideControls.NitroButton;
        return controls;
    }

    /// <summary>Sets the on-screen flags of <paramref name="bike"/> from <paramref name="controls"/>.</summary>
    public static void SetButtons(Motorcycle_Controller bike, RideControls controls)
    {
        bike.isAccBtn = (controls & RideControls.ThrottleButton) != 0;
        bike.isBrakeBtn = (controls & RideControls.BrakeButton) != 0;
        bike.isLeftBtn = (controls & RideControls.LeanBackButton) != 0;
        bike.isRightBtn = (controls & RideControls.LeanForwardButton) != 0;
        bike.isJump = (controls & RideControls.JumpButton) != 0;
        bike.isNos = (controls & RideControls.NitroButton) != 0;
    }
}
