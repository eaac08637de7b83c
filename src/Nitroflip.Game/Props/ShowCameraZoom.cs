using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike.Cameras;

namespace Nitroflip.Game.Props;

/// <summary>
/// Takes the camera off the bike for a scripted move. The follow camera is left without a target
/// afterwards: nothing here gives it back.
/// </summary>
public sealed class ShowCameraZoom : PlayerTrigger
{
    public GameObject? mainCamera;

    protected override void SetOff()
    {
        if (!mainCamera.IsAlive()) return;
        var follow = mainCamera!.GetComponent<SmoothFollow>();
        if (follow is not null) follow.target = null;
        StartAnimator(mainCamera);
    }
}
