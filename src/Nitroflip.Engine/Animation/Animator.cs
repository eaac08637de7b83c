using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Engine.Animation;

/// <summary>
/// Plays scripted clips on its object and the objects under it. Enabling it starts the default
/// clip; a trigger starts the clip bound to it at the next animation update.
/// </summary>
public sealed class Animator : Behaviour, ISlotted
{
    private List<AnimationClip> clips = new();
    private List<KeyValuePair<string, string>> triggerClips = new();

    /// <summary>The clip played each time the animator is enabled; none when empty.</summary>
    public string defaultClip = "";
    public float speed = 1f;

    [NotCopied] private AnimatorSystem? system;
    [NotCopied] private int systemSlot = -1;
    [NotCopied] private readonly List<ClipBinding> bindings = new();
    [NotCopied] private ClipBinding? current;
    [NotCopied] private float time;
    [NotCopied] private int passes;
    [NotCopied] private bool finished;
    [NotCopied] private bool freshStart;
    [NotCopied] private string? pendingTrigger;

    /// <summary>Adds a clip, or replaces the one with the same name.</summary>
    public Animator AddClip(AnimationClip clip)
    {
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].name == clip.name)
            {
                var replaced = clips[i];
                bindings.RemoveAll(b => b.clip == replaced);
                clips[i] = clip;
                BindingOf(clip);
                return this;
            }
        clips.Add(clip);
        BindingOf(clip);
        return this;
    }

    /// <summary>Makes <see cref="SetTrigger"/> with <paramref name="trigger"/> start <paramref name="clipName"/>.</summary>
    public Animator BindTrigger(string trigger, string clipName)
    {
        for (var i = 0; i < triggerClips.Count; i++)
            if (triggerClips[i].Key == trigger) { triggerClips[i] = new(trigger, clipName); return this; }
        triggerClips.Add(new(trigger, clipName));
        return this;
    }

    /// <summary>Passes completed plus the share of the current one: 1 at the end of a one-shot clip, 2.5 halfway through a loop's third pass.</summary>
    public float normalizedTime
    {
        get
        {
            if (current is null) return 0f;
            var length = current.clip.length;
            return length > 0f ? passes + time / length : 1f;
        }
    }

    int ISlotted.slot { get => systemSlot; set => systemSlot = value; }

    public string? currentClip => current?.clip.name;

    public bool IsPlaying(string clipName) => current is not null && !finished && current.clip.name == clipName && isActiveAndEnabled;

    /// <summary>Starts the named clip from its beginning.</summary>
    public void Play(string clipName)
    {
        var clip = Find(clipName);
        if (clip is null)
        {
            Log.Warning($"Animator on \"{gameObject.name}\" has no clip \"{clipName}\"");
            return;
        }
        current = BindingOf(clip);
        current.Bind(gameObject);
        time = 0f;
        passes = 0;
        finished = false;
        freshStart = true;
    }

    /// <summary>Starts the clip bound to <paramref name="trigger"/> at the next update (kept until the animator runs).</summary>
    public void SetTrigger(string trigger)
    {
        if (ClipForTrigger(trigger) is null)
        {
            Log.Warning($"Animator on \"{gameObject.name}\" has no trigger \"{trigger}\"");
            return;
        }
        pendingTrigger = trigger;
    }

    protected override void OnEnable()
    {
        system = Runtime.Use<AnimatorSystem>();
        system.Add(this);
        if (defaultClip.Length > 0) Play(defaultClip);
    }

    protected override void OnDisable() => system?.Remove(this);

    internal void Advance(float dt)
    {
        if (pendingTrigger is not null)
        {
            var clipName = ClipForTrigger(pendingTrigger);
            pendingTrigger = null;
            if (clipName is not null) Play(clipName);
        }
        if (current is null || finished) return;
        var binding = current;
        var length = binding.clip.length;
        // Events at time 0 belong to the pass that starts now.
        var before = freshStart ? -1f : time;
        freshStart = false;
        var after = time + dt * MathF.Max(speed, 0f);
        if (after < length)
        {
            time = after;
            binding.Apply(time);
            binding.FireEvents(before, time);
            return;
        }
        if (!binding.clip.loop || length <= 0f)
        {
            time = length;
            finished = true;
            binding.Apply(length);
            binding.FireEvents(before, length);
            return;
        }
        binding.FireEvents(before, length);
        // An event may have started another clip; that one owns the animator now.
        if (current != binding || freshStart) return;
        time = after % length;
        passes++;
        binding.Apply(time);
        binding.FireEvents(-1f, time);
    }

    /// <summary>The clip's binding on this animator, made when the clip is added (or, on a copy, first played).</summary>
    private ClipBinding BindingOf(AnimationClip clip)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].clip != clip) continue;
            if (bindings[i].fitsClip) return bindings[i];
            bindings.RemoveAt(i);
            break;
        }
        var binding = new ClipBinding(clip);
        bindings.Add(binding);
        return binding;
    }

    private AnimationClip? Find(string clipName)
    {
        foreach (var clip in clips)
            if (clip.name == clipName) return clip;
        return null;
    }

    private string? ClipForTrigger(string trigger)
    {
        foreach (var pair in triggerClips)
            if (pair.Key == trigger) return pair.Value;
        return null;
    }
}
