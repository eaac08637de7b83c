using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// A line (or lines, split at '\n') of text. The drawer uses the built-in bitmap font at the whole
/// number scale nearest to <see cref="GetScreenFontSize"/>. Labels let the pointer through by
/// default so a caption never blocks the button it sits on.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>Line height in reference units.</summary>
    public int fontSize = 32;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>A one-pixel ring in <see cref="outlineColor"/> around each glyph, for legibility over the scene.</summary>
    public bool outline;
    public Color outlineColor = Color.black;

    /// <summary>A copy offset by <see cref="shadowOffset"/> reference units, drawn first in <see cref="shadowColor"/>.</summary>
    public bool shadow;
    public Color shadowColor = new(0f, 0f, 0f, 0.5f);
    public Vector2 shadowOffset = new(2f, -2f);

    /// <summary>
    /// Shown during play at a moment that cannot wait (the countdown, the ride's HUD, a flip's
    /// banner): the drawer gets its size ready while the scene loads, whether shown yet or not.
    /// </summary>
    public bool prepareAhead;

    public Text() => raycastTarget = false;

    /// <summary>The line height in window pixels: font size × canvas scale × the element's vertical scale.</summary>
    public float GetScreenFontSize()
    {
        var m = rectTransform.localToScreen;
        return fontSize * new Vector2(m.M21, m.M22).Length();
    }
}
