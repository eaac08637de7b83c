using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Props;

/// <summary>The helicopter's drop-off: the rope comes down 6 s after it starts, the bike hangs on it 0.75 s later.</summary>
[DelayedCalls(nameof(ShowRope), nameof(ShowBike))]
public sealed class HelicopterCutScene : Behaviour
{
    public const float RopeDelay = 6f;
    public const float BikeDelay = 0.75f;

    public GameObject? bike;
    public GameObject? rope;

    protected override void Start() => Invoke(nameof(ShowRope), RopeDelay);

    public void ShowRope()
    {
        if (rope.IsAlive()) rope!.SetActive(true);
        Invoke(nameof(ShowBike), BikeDelay);
    }

    public void ShowBike()
    {
        if (bike.IsAlive()) bike!.SetActive(true);
    }
}
