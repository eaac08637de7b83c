using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// The riding controls of the HUD. Each looks up the bike tagged "OurPlayer" at the moment it is
/// pressed, so a bike that replaced a crashed one is the one driven.
/// </summary>
public partial class GamePlayDesign
{
    /// <summary>The throttle control is held.</summary>
    public bool isPlayPressed;

    public void AccButton(bool use)
    {
        foreach (var stand in bikeStand) stand.SetActive(false);
        isPlayPressed = use;
        if (PlayerBike() is { } bike) bike.isAccBtn = use;
    }

    public void BrakeingButton(bool use)
    {
        if (PlayerBike() is { } bike) bike.isBrakeBtn = use;
    }

    public void LeftButton(bool use)
    {
        if (PlayerBike() is { } bike) bike.isLeftBtn = use;
    }

    public void RightButton(bool use)
    {
        if (PlayerBike() is { } bike) bike.isRightBtn = use;
    }

    public void JumpButton()
    {
        if (PlayerBike() is { } bike) bike.isJump = true;
    }

    public void NosButton()
    {
        if (PlayerBike() is { } bike) bike.isNos = true;
    }

    /// <summary>The bike being ridden; none for the moment between a crashed bike's removal and its replacement.</summary>
    private static Motorcycle_Controller? PlayerBike() =>
        GameObject.FindWithTag(BikeLayers.PlayerRootTag)?.GetComponent<Motorcycle_Controller>();
}
