using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Animation;

/// <summary>Moves every enabled animator on once per frame, after routines and delayed calls, on scaled time.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly SlotList<Animator> animators = new(32);

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    protected internal override void Frame(float dt)
    {
        // An event may disable an animator (emptying its slot) or enable one (joining for the next frame).
        var count = animators.Count;
        for (var i = 0; i < count; i++) animators[i]?.Advance(dt);
        animators.Compact();
    }

    protected internal override void Shutdown() => animators.Clear();
}
