using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>Placement along a slider's or scroll bar's track, shared by both.</summary>
internal static class SlideAxis
{
    private static bool IsHorizontal(SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft;
    private static bool IsReversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>Anchors <paramref name="part"/> over the fractions [from, to] of its parent along the track, and fully across it.</summary>
    public static void Span(RectTransform part, float from, float to, SlideDirection direction)
    {
        var low = IsReversed(direction) ? 1f - to : from;
        var high = IsReversed(direction) ? 1f - from : to;
        if (IsHorizontal(direction)) part.SetAnchors(new Vector2(low, 0f), new Vector2(high, 1f));
        else part.SetAnchors(new Vector2(0f, low), new Vector2(1f, high));
    }

    /// <summary>How far along the track a window point lies: 0 at the start, 1 at the end, beyond either when outside.</summary>
    public static float Fraction(RectTransform track, Vector2 screenPoint, SlideDirection direction)
    {
        if (!track.ScreenToLocal(screenPoint, out var local)) return 0f;
        var r = track.rect;
        var t = IsHorizontal(direction)
            ? (r.width > 0f ? (local.X - r.xMin) / r.width : 0f)
            : (r.height > 0f ? (local.Y - r.yMin) / r.height : 0f);
        return IsReversed(direction) ? 1f - t : t;
    }
}
