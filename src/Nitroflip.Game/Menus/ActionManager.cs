using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Menus;

/// <summary>
/// Gives its object one endless decorative animation, chosen by <see cref="actionType"/> and
/// started with the component: a pulse, a rock, a spin, a shake, a punch or a blink. The blinks
/// show and hide the object through its scale, timed by a scale tween that keeps the scale.
/// </summary>
public sealed class ActionManager : Behaviour
{
    private const float EyeOpenSeconds = 0.1f;
    private const float BlinkSeconds = 0.2f;

    public TweenActionType actionType;

    protected override void Start()
    {
        switch (actionType)
        {
            case TweenActionType.SCALE: TweenScaleAction(); break;
            case TweenActionType.ROTATE: TweenRotateAction(); break;
            case TweenActionType.BLINKEYE: TweenBlinkEyeAction(EyeOpenSeconds); break;
            case TweenActionType.ROTATE360: TweenRotate360Action(); break;
            case TweenActionType.ROTATE360FLIPY: TweenRotate360FlipYAction(); break;
            case TweenActionType.SHAKE: TweenShakeAction(); break;
            case TweenActionType.PUNCH: TweenPunchAction(); break;
            case TweenActionType.BLINK: TweenBlinkAction(BlinkSeconds); break;
        }
    }

    public void TweenScaleAction() =>
        Tween.ScaleTo(transform, new Vector3(1.1f, 1.1f, 0f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong);

    /// <summary>A quarter turn clockwise about Z and back.</summary>
    public void TweenRotateAction() =>
        Tween.RotateBy(transform, new Vector3(0f, 0f, -0.25f), 3.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.PingPong);

    public void TweenRotate360Action() =>
        Tween.RotateBy(transform, new Vector3(0f, 0f, -1f), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    public void TweenRotate360FlipYAction() =>
        Tween.RotateBy(transform, new Vector3(0f, -1f, 0f), 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    public void TweenShakeAction() =>
        Tween.ShakePosition(transform, 0.75f, new Vector3(10f, 10f, 2f)).SetEase(Ease.InCubic).SetLoops(-1, LoopType.PingPong);

    public void TweenPunchAction() =>
        Tween.PunchPosition(transform, new Vector3(2.25f, 2.25f, 1f), 3f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Restart);

    public void TweenBlinkEyeAction(float time) => Timer(time, nameof(BlinkEye));

    public void TweenBlinkAction(float time) => Timer(time, nameof(Blink));

    /// <summary>Shown for 0.1 s, then hidden for 2 or 3 whole seconds, over and over.</summary>
    public void BlinkEye()
    {
        if (transform.localScale.X == 0f)
        {
            transform.localScale = Vector3.One;
            TweenBlinkEyeAction(EyeOpenSeconds);
        }
        else
        {
            transform.localScale = Vector3.Zero;
            TweenBlinkEyeAction(Random.Shared.Next(2, 4));
        }
    }

    /// <summary>Shown and hidden in turn every 0.2 s.</summary>
    public void Blink()
    {
        transform.localScale = transform.localScale.X == 0f ? Vector3.One : Vector3.Zero;
        TweenBlinkAction(BlinkSeconds);
    }

    public static void PauseAllInScene(GameObject target) => Tween.Pause(target, includeChildren: true);

    public static void ResumeAllInScene(GameObject target) => Tween.Resume(target, includeChildren: true);

    public static void StopAllInScene(GameObject target) => Tween.Kill(target, includeChildren: true);

    /// <summary>A tween that keeps the scale as it is for <paramref name="seconds"/>, then runs the named step.</summary>
    private void Timer(float seconds, string step) => Tween.ScaleTo(transform, transform.localScale, seconds).OnComplete(this, step);
}
