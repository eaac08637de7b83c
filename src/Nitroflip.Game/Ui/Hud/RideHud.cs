using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>The parts of a built HUD that the bike and the scene are wired to.</summary>
public readonly record struct RideHud(GameObject hud, Transform steeringButtons, GameObject nosFill, Text scoreText, Canvas celebrations)
{
    /// <summary>Points <paramref name="bike"/> at this HUD's nitro gauge and steering buttons.</summary>
    public void Wire(Motorcycle_Controller bike)
    {
        bike.nosFillImage = nosFill;
        bike.mobileButtons = steeringButtons;
    }

    /// <summary>Every text of the HUD and its celebrations, all built, is drawn mid-ride: its look is made while the scene loads.</summary>
    public void PrepareTextsAhead()
    {
        foreach (var text in hud.GetComponentsInChildren<Text>(includeInactive: true)) text.prepareAhead = true;
        foreach (var text in celebrations.GetComponentsInChildren<Text>(includeInactive: true)) text.prepareAhead = true;
    }
}
