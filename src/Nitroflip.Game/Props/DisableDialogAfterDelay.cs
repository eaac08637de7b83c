using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Props;

/// <summary>A dialog or notice that hides itself <see cref="delay"/> seconds after each time it is shown; with no delay it stays.</summary>
[DelayedCalls(nameof(Hide))]
public sealed class DisableDialogAfterDelay : Behaviour
{
    public float delay;

    protected override void OnEnable()
    {
        if (delay > 0f) Invoke(nameof(Hide), delay);
    }

    // Hidden early by something else: the old countdown must not cut the next showing short.
    protected override void OnDisable() => CancelInvoke(nameof(Hide));

    public void Hide() => gameObject.SetActive(false);
}
