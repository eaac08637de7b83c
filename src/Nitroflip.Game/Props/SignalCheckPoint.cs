using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Props;

/// <summary>A signal light that turns green as the rider passes, chimes and shows the HUD's checkpoint notice, on every pass.</summary>
public sealed class SignalCheckPoint : SoundingTrigger
{
    public const int NoticeChild = 8;
    public const string NoticeTrigger = "isChk";

    public Material? SignalLightGreen;

    protected override void SetOff()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is not null && SignalLightGreen is not null) renderer.sharedMaterial = SignalLightGreen;
        PlaySound();
        var hud = GamePlayDesign.Instance?.HUD;
        if (hud.IsAlive() && hud!.transform.childCount > NoticeChild)
            hud.transform.GetChild(NoticeChild).gameObject.GetComponent<Animator>()?.SetTrigger(NoticeTrigger);
    }
}
