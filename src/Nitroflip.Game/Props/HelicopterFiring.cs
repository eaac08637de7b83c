using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Props;

/// <summary>The helicopter's guns: the bike passing under it sets off two muzzle flashes and a blast behind.</summary>
public sealed class HelicopterFiring : SoundingTrigger
{
    public ParticleSystem? fire;
    public ParticleSystem? fire2;
    public ParticleSystem? fire3;

    protected override void SetOff()
    {
        PlayEffect(fire);
        PlayEffect(fire2);
        Show(fire3);
        PlaySound();
    }
}
