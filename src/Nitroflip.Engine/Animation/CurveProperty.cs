namespace Nitroflip.Engine.Animation;

/// <summary>The local property of an object that a vector curve drives.</summary>
public enum CurveProperty
{
    Position,
    Rotation,
    Scale,
}
