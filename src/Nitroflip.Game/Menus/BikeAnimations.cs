using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Menus;

/// <summary>
/// A looping 4.2 s call for attention: two bike pictures pop in, the caption pops in twice, the
/// whole group swells and settles, then everything vanishes and it starts over. Each step
/// schedules the next by name.
/// </summary>
public sealed class BikeAnimations : Behaviour
{
    private const float PopSeconds = 0.5f;
    private static readonly Vector3 popped = new(1f, 1f, 0f);
    private static readonly Vector3 swollen = new(1.15f, 1.15f, 0f);

    public GameObject? bike1;
    public GameObject? bike2;
    public GameObject? bikeText;

    protected override void Start() => Invoke(nameof(SetAnimationsCallback), 0.25f);

    public void SetAnimationsCallback()
    {
        scaleAnimation(bike1!);
        scaleAnimation(bike2!);
        Invoke(nameof(MakeTextAnimation1), 0.75f);
    }

    public void MakeTextAnimation1()
    {
        scaleAnimation(bikeText!);
        Invoke(nameof(MakeTextAnimation2), 0.75f);
    }

    public void MakeTextAnimation2()
    {
        scaleAnimation(bikeText!);
        Invoke(nameof(setParentAnimationCallback1), 0.5f);
    }

    public void setParentAnimationCallback1()
    {
        Tween.ScaleTo(transform, swollen, 0.25f).SetEase(Ease.OutBack);
        Invoke(nameof(setParentAnimationCallback2), 0.1f);
    }

    /// <summary>Replaces the swell, which has not finished, with the settle.</summary>
    public void setParentAnimationCallback2()
    {
        transform.localScale = swollen;
        Tween.ScaleTo(transform, popped, PopSeconds).SetEase(Ease.OutBack);
        Invoke(nameof(ResetAllAnimations), 2f);
    }

    public void ResetAllAnimations()
    {
        bike1!.transform.localScale = Vector3.Zero;
        bike2!.transform.localScale = Vector3.Zero;
        bikeText!.transform.localScale = Vector3.Zero;
        Invoke(nameof(SetAnimationsCallback), 0.1f);
    }

    /// <summary>Pops <paramref name="obj"/> in from nothing, overshooting a little before it settles.</summary>
    public void scaleAnimation(GameObject obj)
    {
        obj.transform.localScale = Vector3.Zero;
        Tween.ScaleTo(obj.transform, popped, PopSeconds).SetEase(Ease.OutBack);
    }
}
