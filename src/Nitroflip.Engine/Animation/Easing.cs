/*
 * Turns a tween's linear progress into eased progress by formula; each curve runs from 0 to 1,
 * though OutBack rises above 1 before it settles.
 */
namespace Nitroflip.Engine.Animation;

public static class Easing
{
    /// <summary>Overshoot of the back curve: about 10 % past the target.</summary>
    public const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float p) => ease switch
    {
        Ease.InOutQuad => p < 0.5f ? 2f * p * p : 1f - (2f - 2f * p) * (2f - 2f * p) / 2f,
        Ease.InCubic => p * p * p,
        Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(p - 1f) + BackOvershoot * (p - 1f) * (p - 1f),
        _ => p,
    };

    private static float Cube(float x) => x * x * x;
}
