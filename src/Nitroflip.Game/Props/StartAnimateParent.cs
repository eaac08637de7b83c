using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Props;

/// <summary>A scene event (an animation's last frame) starts the ramp turning by switching on its auto-rotation.</summary>
public sealed class StartAnimateParent : Behaviour
{
    public GameObject? _ramp;

    public void EnableRampRotation()
    {
        var turning = _ramp.IsAlive() ? _ramp!.GetComponent<AutoRotate>() : null;
        if (turning is not null) turning.enabled = true;
    }
}
