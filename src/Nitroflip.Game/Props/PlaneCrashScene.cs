using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Props;

/// <summary>The bike passing sends the plane into its dive; 3 s later the flying plane gives way to its wreck with a bang.</summary>
[DelayedCalls(nameof(ShowCrashedPlane))]
public sealed class PlaneCrashScene : SoundingTrigger
{
    public const float SwapDelay = 3f;

    public GameObject? planeToHide;
    public GameObject? PlanetoShow;

    protected override void SetOff()
    {
        StartAnimator(planeToHide);
        Invoke(nameof(ShowCrashedPlane), SwapDelay);
    }

    public void ShowCrashedPlane()
    {
        if (planeToHide.IsAlive()) planeToHide!.SetActive(false);
        if (PlanetoShow.IsAlive()) PlanetoShow!.SetActive(true);
        PlaySound();
    }
}
