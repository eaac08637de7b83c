using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// The finish line's own greeting on the test course: the first part of the bike to cross it
/// puts up the banner. (Levels leave the finish to the rider's body trigger and the level outcome.)
/// </summary>
public sealed class FinishBanner : Behaviour
{
    public GameObject? banner;

    protected override void OnTriggerEnter(Collider other)
    {
        if (banner is null || banner.activeSelf) return;
        if (other.transform.root.gameObject.CompareTag(BikeLayers.PlayerRootTag)) banner.SetActive(true);
    }
}
