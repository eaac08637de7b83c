using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Props;

/// <summary>Two flames lit by the bike, either of them optional; the prop's own mesh can vanish as they light.</summary>
public sealed class PlayTwoFirePartilces : SoundingTrigger
{
    public ParticleSystem? fire1;
    public ParticleSystem? fire2;
    public bool shouldMeshDestroy;

    protected override void SetOff()
    {
        Show(fire2);
        Show(fire1);
        if (shouldMeshDestroy) HideOwnMesh();
        PlaySound();
    }
}
