namespace Nitroflip.Game.Bike;

/// <summary>
/// What one frame gives the bike from outside: the keys and gamepad as the controller reads them,
/// the on-screen buttons' flags as the HUD left them, and the two restart gestures. A replay
/// stores one of these per frame and feeds it back in place of the devices.
/// </summary>
[Flags]
public enum RideControls : ushort
{
    None = 0,

    /// <summary>Up or W, the stick pushed up, or gamepad button 2.</summary>
    Throttle = 1 << 0,

    /// <summary>Down or S, the stick pulled down, or gamepad button 1.</summary>
    Brake = 1 << 1,

    /// <summary>Left or A, or the stick to the left.</summary>
    LeanBack = 1 << 2,

    /// <summary>Right or D, or the stick to the right.</summary>
    LeanForward = 1 << 3,

    /// <summary>Space went down this frame.</summary>
    JumpKey = 1 << 4,

    /// <summary>R went down, or a second finger touched as the first began.</summary>
    Restart = 1 << 5,

    /// <summary>C went down, or a finger began touching.</summary>
    Checkpoint = 1 << 6,

    /// <summary>The on-screen flags <c>isAccBtn</c>, <c>isBrakeBtn</c>, <c>isLeftBtn</c>, <c>isRightBtn</c>, <c>isJump</c>, <c>isNos</c>.</summary>
    ThrottleButton = 1 << 7,
    BrakeButton = 1 << 8,
    LeanBackButton = 1 << 9,
    LeanForwardButton = 1 << 10,
    JumpButton = 1 << 11,
    NitroButton = 1 << 12,

    /// <summary>A rewarded video brought the crashed bike back in this frame.</summary>
    VideoRevive = 1 << 13,
}
