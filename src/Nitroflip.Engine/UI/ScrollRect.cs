using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// A scroll view: <see cref="content"/> (usually a child of <see cref="viewport"/>) moves inside
/// the viewport, which clips its drawing and pointer hits. Dragging moves it with the pointer, the
/// mouse wheel scrolls it, and it never leaves the viewport's edges. Normalized positions are
/// 0 at the left / bottom end of the content and 1 at the right / top end.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IDragHandler, IScrollHandler
{
    private const int X = 0;
    private const int Y = 1;

    public RectTransform? content;

    /// <summary>The visible window onto the content; this object's own box when not set.</summary>
    public RectTransform? viewport;

    public bool horizontal = true;
    public bool vertical = true;

    /// <summary>Reference units moved per notch of the mouse wheel.</summary>
    public float scrollSensitivity = 60f;

    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;

    public readonly UiValueEvent<Vector2> onValueChanged = new();

    [NotCopied] private Action<float>? followHorizontalBar;
    [NotCopied] private Action<float>? followVerticalBar;
    [NotCopied] private bool updatingBars;
    [NotCopied] private int horizontalBarWritesSeen;
    [NotCopied] private int verticalBarWritesSeen;

    public RectTransform viewRect => viewport ?? rectTransform;

    /// <summary>The window-pixel rectangle the content is clipped to.</summary>
    public Rect viewportClipRect => viewRect.GetScreenRect();

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(X), GetNormalized(Y));
        set
        {
            SetNormalized(X, value.X);
            SetNormalized(Y, value.Y);
            Moved();
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(X);
        set
        {
            SetNormalized(X, value);
            Moved();
        }
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(Y);
        set
        {
            SetNormalized(Y, value);
            Moved();
        }
    }

    protected override void Awake()
    {
        if (viewRect.GetComponent<RectMask>() is null) viewRect.gameObject.AddComponent<RectMask>();
        followHorizontalBar = v => FollowBar(X, v);
        followVerticalBar = v => FollowBar(Y, v);
    }

    protected override void OnEnable()
    {
        if (horizontalScrollbar is not null) horizontalScrollbar.onValueChanged.AddListener(followHorizontalBar!);
        if (verticalScrollbar is not null) verticalScrollbar.onValueChanged.AddListener(followVerticalBar!);
        // A bar set while the view was hidden says where the view opens.
        if (horizontalScrollbar is not null && horizontalScrollbar.valueWrites != horizontalBarWritesSeen) SetNormalized(X, horizontalScrollbar.value);
        if (verticalScrollbar is not null && verticalScrollbar.valueWrites != verticalBarWritesSeen) SetNormalized(Y, verticalScrollbar.value);
        UpdateBars();
    }

    protected override void OnDisable()
    {
        horizontalScrollbar?.onValueChanged.RemoveListener(followHorizontalBar!);
        verticalScrollbar?.onValueChanged.RemoveListener(followVerticalBar!);
    }

    // The content may have been resized or refilled since the last frame.
    protected override void LateUpdate() => UpdateBars();

    public void OnBeginDrag(in PointerEventData pointer) { }

    public void OnDrag(in PointerEventData pointer)
    {
        if (!Matrix3x2.Invert(viewRect.localToScreen, out var fromScreen)) return;
        MoveContent(Vector2.TransformNormal(pointer.delta, fromScreen));
    }

    public void OnEndDrag(in PointerEventData pointer) { }

    public void OnScroll(in PointerEventData pointer)
    {
        var wheel = pointer.scrollDelta * scrollSensitivity;
        // Turning the wheel towards the player shows what lies below, or to the right in a sideways list.
        MoveContent(vertical ? new Vector2(-wheel.X, -wheel.Y) : new Vector2(wheel.Y - wheel.X, 0f));
    }

    /// <summary>Scrolls the least distance that brings <paramref name="item"/>, a box inside the content, wholly into view.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (content is null || !Matrix3x2.Invert(viewRect.localToScreen, out var fromScreen)) return;
        var view = viewRect.GetScreenRect();
        var box = item.GetScreenRect();
        var shift = new Vector2(
            horizontal ? Needed(view.xMin, view.xMax, box.xMin, box.xMax) : 0f,
            vertical ? Needed(view.yMin, view.yMax, box.yMin, box.yMax) : 0f);
        if (shift != Vector2.Zero) MoveContent(Vector2.TransformNormal(shift, fromScreen));
    }

    private static float Needed(float viewLow, float viewHigh, float low, float high) =>
        low < viewLow ? viewLow - low : high > viewHigh ? viewHigh - high : 0f;

    private void MoveContent(Vector2 deltaInViewport)
    {
        if (content is null) return;
        if (!horizontal) deltaInViewport.X = 0f;
        if (!vertical) deltaInViewport.Y = 0f;
        Shift(deltaInViewport);
        if (horizontal) SetNormalized(X, GetNormalized(X));
        if (vertical) SetNormalized(Y, GetNormalized(Y));
        Moved();
    }

    private float GetNormalized(int axis)
    {
        if (!Measure(out var view, out var bounds)) return 0f;
        var hidden = Length(bounds, axis) - Length(view, axis);
        return hidden > 0.001f ? Mathf.Clamp01((Low(view, axis) - Low(bounds, axis)) / hidden) : 0f;
    }

    private void SetNormalized(int axis, float normalized)
    {
        if (!Measure(out var view, out var bounds)) return;
        var n = float.IsNaN(normalized) ? 0f : Mathf.Clamp01(normalized);
        var hidden = Length(bounds, axis) - Length(view, axis);
        // Content that fits is pinned to the start of a list: its left edge, or its top edge.
        var wantedLow = hidden > 0.001f ? Low(view, axis) - n * hidden
            : axis == X ? view.xMin : view.yMax - bounds.height;
        var offset = wantedLow - Low(bounds, axis);
        Shift(axis == X ? new Vector2(offset, 0f) : new Vector2(0f, offset));
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's own frame.</summary>
    private bool Measure(out Rect view, out Rect bounds)
    {
        view = default;
        bounds = default;
        if (content is null) return false;
        viewRect.Resolve(out view, out var viewToScreen);
        content.Resolve(out var contentRect, out var contentToScreen);
        if (!Matrix3x2.Invert(viewToScreen, out var screenToView)) return false;
        bounds = RectTransform.Bounds(contentRect, contentToScreen * screenToView);
        return true;
    }

    private void Shift(Vector2 deltaInViewport)
    {
        if (content is null || deltaInViewport == Vector2.Zero) return;
        var delta = deltaInViewport;
        var parent = content.ParentBox();
        if (parent is not null && parent != viewRect && Matrix3x2.Invert(parent.localToScreen, out var screenToParent))
            delta = Vector2.TransformNormal(Vector2.TransformNormal(deltaInViewport, viewRect.localToScreen), screenToParent);
        content.anchoredPosition += delta;
    }

    private void Moved()
    {
        UpdateBars();
        onValueChanged.Invoke(new Vector2(GetNormalized(X), GetNormalized(Y)));
    }

    private void FollowBar(int axis, float value)
    {
        if (updatingBars) return;
        SetNormalized(axis, value);
        onValueChanged.Invoke(new Vector2(GetNormalized(X), GetNormalized(Y)));
    }

    private void UpdateBars()
    {
        if (!Measure(out var view, out var bounds)) return;
        updatingBars = true;
        try
        {
            if (horizontalScrollbar is not null) horizontalBarWritesSeen = SyncBar(horizontalScrollbar, X, view, bounds);
            if (verticalScrollbar is not null) verticalBarWritesSeen = SyncBar(verticalScrollbar, Y, view, bounds);
        }
        finally
        {
            updatingBars = false;
        }
    }

    private int SyncBar(Scrollbar bar, int axis, Rect view, Rect bounds)
    {
        var length = Length(bounds, axis);
        bar.size = length > 0f ? Mathf.Clamp01(Length(view, axis) / length) : 1f;
        bar.value = GetNormalized(axis);
        return bar.valueWrites;
    }

    private static float Low(Rect r, int axis) => axis == X ? r.xMin : r.yMin;
    private static float Length(Rect r, int axis) => axis == X ? r.width : r.height;

    protected internal override void OnCloned(Component original)
    {
        if (original is ScrollRect source) onValueChanged.CopyListenersFrom(source.onValueChanged);
    }
}
