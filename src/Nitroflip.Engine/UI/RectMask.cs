/*
 * Both checks walk up from the graphic's parent, so a mask on the graphic's own object does not
 * clip it, and disabled masks are skipped.
 */
using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>Clips drawing and pointer hits of everything below it to its own rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : UiBehaviour
{
    internal static bool TryGetClipAbove(Graphic graphic, out Rect clip)
    {
        var clipped = false;
        clip = default;
        for (var t = graphic.transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<RectMask>() is not { enabled: true } mask) continue;
            var area = mask.rectTransform.GetScreenRect();
            // The first mask replaces the empty default, which would otherwise clip everything;
            // spans 0–100 and 50–150 leave 50–100.
            clip = clipped ? clip.Intersect(area) : area;
            clipped = true;
        }
        return clipped;
    }

    /// <summary>
    /// Respects rotation, unlike the axis-aligned clip above, so a turned mask's corners differ.
    /// </summary>
    internal static bool PointInsideMasksAbove(Graphic graphic, Vector2 screenPoint)
    {
        for (var t = graphic.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<RectMask>() is { enabled: true } mask && !mask.rectTransform.ContainsScreenPoint(screenPoint))
                return false;
        return true;
    }
}
