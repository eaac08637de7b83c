using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Props;

/// <summary>Something the scripted truck smashes: a burst of fire, the sound, and the thing itself is gone.</summary>
public sealed class PlayFirePartilcesDestroy : SoundingTrigger
{
    public const string TruckName = "Truck";

    public ParticleSystem? fire;

    protected override bool Accepts(Collider other) => other.gameObject.name == TruckName;

    protected override void SetOff()
    {
        PlayEffect(fire);
        PlaySound();
        HideOwnMesh();
    }
}
