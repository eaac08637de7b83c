namespace Nitroflip.Engine.Rendering;

/// <summary>A value picked at random between two bounds for each particle; one number means no spread.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Lerp(float t) => min + (max - min) * t;
}
