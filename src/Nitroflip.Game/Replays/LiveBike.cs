using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Replays;

/// <summary>
/// The bike being ridden, found by its tag once and again only when it has gone (a revive or a
/// checkpoint brings a new one): a search of every object each frame and step would cost more
/// than the rest of the recording.
/// </summary>
internal sealed class LiveBike
{
    private Motorcycle_Controller? bike;

    public Motorcycle_Controller? Current()
    {
        if (bike.IsAlive() && bike!.gameObject.activeInHierarchy && bike.enabled) return bike;
        bike = Find();
        return bike;
    }

    public static Motorcycle_Controller? Find() =>
        GameObject.FindWithTag(BikeLayers.PlayerRootTag)?.GetComponent<Motorcycle_Controller>();
}
