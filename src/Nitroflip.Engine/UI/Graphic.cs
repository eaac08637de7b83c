using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>Something drawn in a UI tree, and what the pointer can land on.</summary>
public abstract class Graphic : UiBehaviour
{
    public Color color = Color.white;

    /// <summary>When false the pointer passes through this graphic to whatever lies below.</summary>
    public bool raycastTarget = true;

    public readonly UiMaterial material = new();

    /// <summary>Set by a control's colour transition (normal, highlighted, pressed, disabled).</summary>
    [NotCopied] internal Color transitionTint = Color.white;

    /// <summary>The colour to draw with: colour × material × control state, faded by enclosing canvas groups.</summary>
    public Color drawColor
    {
        get
        {
            var c = color * material.color * transitionTint;
            return c.WithAlpha(c.a * CanvasGroup.AlphaAbove(this));
        }
    }

    public Canvas? canvas => Canvas.Of(this);

    /// <summary>True when a window point lies on this graphic as drawn: for touch areas that game code reads itself.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => rectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>The window-pixel rectangle drawing must stay inside, when a mask (a scroll view's viewport) encloses this graphic.</summary>
    public bool TryGetClipRect(out Rect clip) => RectMask.TryGetClipAbove(this, out clip);

    protected internal override void OnCloned(Component original)
    {
        if (original is Graphic source) material.color = source.material.color;
    }
}
