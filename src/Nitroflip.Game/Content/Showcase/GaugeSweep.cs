using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>Runs a filled image up and down, as a nitro gauge or a timer moves in play.</summary>
public sealed class GaugeSweep : Behaviour
{
    public Image? gauge;
    public float secondsPerSweep = 3f;
    public float phase;

    protected override void Update()
    {
        if (gauge is null) return;
        gauge.fillAmount = 0.5f + 0.5f * MathF.Sin((Time.time / secondsPerSweep + phase) * 2f * MathF.PI);
    }
}
