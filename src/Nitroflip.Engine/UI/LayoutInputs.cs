using System.Numerics;

namespace Nitroflip.Engine.UI;

/// <summary>
/// Everything a UI element's resolved layout was computed from, so a cached layout can tell in a few
/// comparisons whether it still holds.
/// </summary>
internal readonly record struct LayoutInputs(
    Vector2 anchorMin,
    Vector2 anchorMax,
    Vector2 pivot,
    Vector2 sizeDelta,
    Vector2 anchoredPosition,
    int transformVersion,
    int parentLayoutSerial,
    int screenWidth,
    int screenHeight,
    Vector2 referenceResolution,
    float matchWidthOrHeight);
