using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Props;

/// <summary>A fire volume: the bike riding in lights two flames, then a third, and the fire roars.</summary>
public sealed class PlayFirePartilces : SoundingTrigger
{
    public ParticleSystem? fire;
    public ParticleSystem? fire2;
    public ParticleSystem? fire3;

    protected override void SetOff()
    {
        Show(fire);
        Show(fire2);
        PlayEffect(fire);
        PlayEffect(fire2);
        Show(fire3);
        PlaySound();
    }
}
