using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Game.Bike;

/// <summary>Shows the dust effect when its bike part hits dirt (ground whose parent is tagged "Dirt"), and hides it on anything else.</summary>
public sealed class BikeTrailDustHandler : Behaviour
{
    public const string DirtTag = "Dirt";

    public GameObject? dustParticle;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (dustParticle is null) return;
        var parent = collision.transform.parent;
        dustParticle.SetActive(parent is not null && parent.gameObject.CompareTag(DirtTag));
    }
}
