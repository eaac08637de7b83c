using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>A coloured rectangle, one of the named <see cref="Sprites"/> or a <see cref="VectorIcon"/>, whole or partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmountValue = 1f;

    /// <summary>A name from <see cref="Sprites"/>; empty draws a plain rectangle.</summary>
    public string sprite = Sprites.None;

    /// <summary>A picture drawn instead of the sprite, in the square that fits the element.</summary>
    public VectorIcon? icon;

    /// <summary>A soft copy of a rectangle's shape drawn behind it, offset in reference units, so panels stand off the screen.</summary>
    public bool shadow;
    public Color shadowColor = new(0f, 0f, 0f, 0.35f);
    public Vector2 shadowOffset = new(0f, -8f);

    /// <summary>A rim of this width (reference units) drawn round a rectangle's edge; 0 draws none.</summary>
    public float borderWidth;
    public Color borderColor = new(1f, 1f, 1f, 0.15f);

    /// <summary>Rounding of a plain rectangle's corners, in reference units.</summary>
    public float cornerRadius;

    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public bool fillClockwise = true;

    /// <summary>The shown part of a filled image, kept within 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>The rectangle a horizontal or vertical fill covers, in window pixels (the whole rectangle otherwise).</summary>
    public Rect GetFilledScreenRect()
    {
        var whole = rectTransform.GetScreenQuad().unrotated;
        if (type != ImageType.Filled) return whole;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == 0
                ? whole with { width = whole.width * fillAmountValue }
                : Rect.MinMax(whole.xMax - whole.width * fillAmountValue, whole.yMin, whole.xMax, whole.yMax),
            FillMethod.Vertical => fillOrigin == 0
                ? whole with { height = whole.height * fillAmountValue }
                : Rect.MinMax(whole.xMin, whole.yMax - whole.height * fillAmountValue, whole.xMax, whole.yMax),
            _ => whole,
        };
    }
}
