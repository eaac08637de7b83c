namespace Nitroflip.Engine.Animation;

public enum KeyInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A smooth curve through the keys, easing in and out at the first and last key.</summary>
    Smooth,
}
