using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Props;

/// <summary>Fire in the rider's face: a prop starts its animation and a flame bursts out.</summary>
public sealed class FaceFire : SoundingTrigger
{
    public ParticleSystem? fire1;
    public GameObject? AnimatorObject;

    protected override void SetOff()
    {
        StartAnimator(AnimatorObject);
        ShowAndPlay(fire1);
        PlaySound();
    }
}
