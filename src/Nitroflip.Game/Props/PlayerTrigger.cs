using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Game.Props;

/// <summary>
/// A prop's trigger volume: it logs every collider that enters and sets the prop off for the ones
/// it accepts, on every entry (props keep no state).
/// </summary>
public abstract class PlayerTrigger : Behaviour
{
    protected virtual string entryLine => PropTriggers.EntryLine;

    protected override void OnTriggerEnter(Collider other)
    {
        PropTriggers.LogEntry(other, entryLine);
        if (Accepts(other)) SetOff();
    }

    /// <summary>Parts of the bike and rider, by their exact tag, unless a prop says otherwise.</summary>
    protected virtual bool Accepts(Collider other) => PropTriggers.IsPlayerPart(other);

    protected abstract void SetOff();

    /// <summary>Enables the animator on <paramref name="target"/>, which starts its clip.</summary>
    protected static void StartAnimator(GameObject? target)
    {
        var animator = target.IsAlive() ? target!.GetComponent<Animator>() : null;
        if (animator is not null) animator.enabled = true;
    }
}
