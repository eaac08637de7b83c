using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Engine.Animation;

/// <summary>
/// An animation of one object's scale, rotation, position or colour over a time, with an easing
/// curve, loops and a completion callback. Tweens are pooled: configure one right after creating
/// it and do not keep the reference once it has ended.
/// </summary>
public sealed class Tween
{
    private const int DefaultVibrato = 10;
    private static int lastSeed;

    internal TweenKind kind;
    internal GameObject owner = null!;
    internal Transform transform = null!;
    internal Graphic? tintTarget;
    internal Vector3 start;
    internal Vector3 amount;
    internal Color startColor;
    internal Color endColor;
    internal float duration;
    internal float delay;
    internal float delayElapsed;
    internal float elapsed;
    internal Ease ease;
    internal int loops;
    internal LoopType loopType;
    internal bool unscaled;
    internal bool paused;
    internal bool started;
    internal bool killed;
    internal int vibrato;
    internal float elasticity;
    internal int seed;
    internal Behaviour? completeTarget;
    internal Action<object>? completeOperation;
    internal Action? completeAction;

    internal Tween() { }

    /// <summary>Scales the object to <paramref name="target"/>; any scale tween already on it is dropped.</summary>
    public static Tween ScaleTo(GameObject obj, Vector3 target, float seconds) => ScaleTo(obj.transform, target, seconds);

    public static Tween ScaleTo(Transform transform, Vector3 target, float seconds)
    {
        var system = Runtime.Use<TweenSystem>();
        system.KillScaleTweens(transform);
        var tween = system.Create(TweenKind.Scale, transform, seconds);
        tween.amount = target;
        return tween;
    }

    /// <summary>Turns the object by whole turns per axis: (0, 0, 1) is one full turn about Z.</summary>
    public static Tween RotateBy(Transform transform, Vector3 turnsPerAxis, float seconds)
    {
        var tween = Runtime.Use<TweenSystem>().Create(TweenKind.Rotate, transform, seconds);
        tween.amount = turnsPerAxis * 360f;
        return tween;
    }

    /// <summary>
    /// Shakes the object about its position by up to <paramref name="strength"/> per axis, fading out,
    /// with about <paramref name="vibrato"/> jolts per second.
    /// </summary>
    public static Tween ShakePosition(Transform transform, float seconds, Vector3 strength, int vibrato = DefaultVibrato)
    {
        var tween = Runtime.Use<TweenSystem>().Create(TweenKind.Shake, transform, seconds);
        tween.amount = strength;
        tween.vibrato = Math.Max(2, (int)MathF.Round(vibrato * MathF.Max(seconds, 0.1f)));
        tween.seed = ++lastSeed;
        return tween;
    }

    /// <summary>Knocks the object toward <paramref name="punch"/> and lets it spring back to where it was.</summary>
    public static Tween PunchPosition(Transform transform, Vector3 punch, float seconds, int vibrato = DefaultVibrato, float elasticity = 1f)
    {
        var tween = Runtime.Use<TweenSystem>().Create(TweenKind.Punch, transform, seconds);
        tween.amount = punch;
        tween.vibrato = Math.Max(1, vibrato);
        tween.elasticity = Mathf.Clamp01(elasticity);
        return tween;
    }

    /// <summary>Blends a UI graphic's colour to <paramref name="target"/>.</summary>
    public static Tween ColorTo(Graphic element, Color target, float seconds)
    {
        var tween = Runtime.Use<TweenSystem>().Create(TweenKind.Tint, element.transform, seconds);
        tween.tintTarget = element;
        tween.endColor = target;
        return tween;
    }

    /// <summary>Fades a UI graphic's alpha to <paramref name="alpha"/>, keeping its colour.</summary>
    public static Tween FadeTo(Graphic element, float alpha, float seconds) =>
        ColorTo(element, element.color.WithAlpha(alpha), seconds);

    /// <summary>Holds every tween of <paramref name="obj"/> (and of its children) where it is.</summary>
    public static void Pause(GameObject obj, bool includeChildren = true) => Runtime.Find<TweenSystem>()?.SetPaused(obj, includeChildren, true);

    public static void Resume(GameObject obj, bool includeChildren = true) => Runtime.Find<TweenSystem>()?.SetPaused(obj, includeChildren, false);

    /// <summary>Stops every tween of <paramref name="obj"/> (and of its children) where it stands, without completion callbacks.</summary>
    public static void Kill(GameObject obj, bool includeChildren = true) => Runtime.Find<TweenSystem>()?.Kill(obj, includeChildren);

    /// <summary>Running (or paused) tweens of <paramref name="obj"/> alone.</summary>
    public static int CountOf(GameObject obj) => Runtime.Find<TweenSystem>()?.CountOf(obj) ?? 0;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> passes (−1 = endless) of the given kind.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time, through pauses of the time scale.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        unscaled = unscaledTime;
        return this;
    }

    /// <summary>Calls the parameterless operation <paramref name="methodName"/> of <paramref name="target"/> when the last pass ends.</summary>
    public Tween OnComplete(Behaviour target, string methodName)
    {
        completeOperation = NamedOperation.Resolve(target.GetType(), methodName);
        completeTarget = target;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        completeAction = callback;
        return this;
    }

    internal void Begin(TweenKind tweenKind, Transform target, float seconds)
    {
        kind = tweenKind;
        owner = target.gameObject;
        transform = target;
        duration = MathF.Max(0f, seconds);
        ease = Ease.Linear;
        loops = 1;
        loopType = LoopType.None;
    }

    /// <summary>Drops every reference so a pooled tween holds nothing alive.</summary>
    internal void Clear()
    {
        owner = null!;
        transform = null!;
        tintTarget = null;
        completeTarget = null;
        completeOperation = null;
        completeAction = null;
        delay = delayElapsed = elapsed = 0f;
        paused = started = killed = unscaled = false;
    }
}
