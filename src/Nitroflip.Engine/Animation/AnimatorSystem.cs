using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Animation;

/// <summary>Moves every enabled animator on once per frame, after routines and delayed calls, on scaled time.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator?> animators = new(32);
    private bool anyRemoved;

    public int animatorCount => animators.Count;

    internal void Add(Animator animator)
    {
        animator.systemIndex = animators.Count;
        animators.Add(animator);
    }

    // Slots are emptied rather than removed, so an event that disables an animator mid-frame
    // does not shift the ones still to run.
    internal void Remove(Animator animator)
    {
        var index = animator.systemIndex;
        if (index < 0 || index >= animators.Count || animators[index] != animator) return;
        animators[index] = null;
        animator.systemIndex = -1;
        anyRemoved = true;
    }

    protected internal override void Frame(float dt)
    {
        var count = animators.Count;
        for (var i = 0; i < count; i++) animators[i]?.Advance(dt);
        if (anyRemoved) Compact();
    }

    private void Compact()
    {
        anyRemoved = false;
        var kept = 0;
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a is null) continue;
            a.systemIndex = kept;
            animators[kept++] = a;
        }
        animators.RemoveRange(kept, animators.Count - kept);
    }

    protected internal override void Shutdown() => animators.Clear();
}
