using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Ui.Hud;

/// <summary>A flip's banner: the bike shows it when a flip is counted, and it takes itself away again so the next flip can show it anew.</summary>
[DelayedCalls(nameof(Hide))]
public sealed class FlipCelebration : Behaviour
{
    public float showSeconds = 1.5f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), showSeconds);
    }

    private void Hide() => gameObject.SetActive(false);
}
