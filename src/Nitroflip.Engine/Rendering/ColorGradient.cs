using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>Two or three colours over a particle's life: start, an optional middle at <see cref="middleTime"/>, end.</summary>
public readonly record struct ColorGradient(Color start, Color middle, Color end, float middleTime)
{
    public ColorGradient(Color start, Color end) : this(start, Color.Lerp(start, end, 0.5f), end, 0.5f) { }

    public ColorGradient(Color start, Color middle, Color end) : this(start, middle, end, 0.5f) { }

    public static ColorGradient Constant(Color color) => new(color, color, color, 0.5f);

    /// <summary>The colour at <paramref name="t"/> from 0 (born) to 1 (gone).</summary>
    public Color Evaluate(float t)
    {
        if (t <= middleTime) return Color.Lerp(start, middle, middleTime <= 0f ? 1f : t / middleTime);
        return Color.Lerp(middle, end, middleTime >= 1f ? 1f : (t - middleTime) / (1f - middleTime));
    }
}
