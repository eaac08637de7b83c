using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike;

/// <summary>Hides the dust effect it sits on 0.6 s after each time it was shown.</summary>
[DelayedCalls(nameof(DisableParticle))]
public sealed class DisbaleDirtParticleAfterDelay : Behaviour
{
    public const float ShowSeconds = 0.6f;

    protected override void OnEnable() => Invoke(nameof(DisableParticle), ShowSeconds);

    // A hide that was pending when the effect was hidden early must not cut the next showing short.
    protected override void OnDisable() => CancelInvoke(nameof(DisableParticle));

    public void DisableParticle() => gameObject.SetActive(false);
}
