namespace Nitroflip.Engine.Animation;

/// <summary>Easing curves mapping a tween's progress in [0, 1] to how far along its value is.</summary>
public enum Ease
{
    Linear,
    InOutQuad,
    InCubic,
    OutBack,
}
