using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// A position from 0 to 1 with a handle whose length is <see cref="size"/> of the track; the
/// pointer drags the handle. A scroll view linked to it follows its value and keeps it current.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float valueField;

    // Arrows move the focus between controls, so a bar is left to the pointer and to the list it scrolls.
    public Scrollbar() => navigable = false;
    private float sizeField = 0.2f;

    public SlideDirection direction = SlideDirection.LeftToRight;

    /// <summary>The handle, a child of the track (this object); its size along the track should be 0.</summary>
    public RectTransform? handleRect;

    public readonly UiValueEvent<float> onValueChanged = new();

    /// <summary>Counts writes of the value, so a scroll view can tell it was set while the view was hidden.</summary>
    [NotCopied] internal int valueWrites;

    /// <summary>Kept within 0 to 1.</summary>
    public float value
    {
        get => valueField;
        set
        {
            valueWrites++;
            var clamped = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            if (clamped == valueField) return;
            valueField = clamped;
            PlaceParts();
            onValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The handle's share of the track, kept within 0 to 1.</summary>
    public float size
    {
        get => sizeField;
        set
        {
            sizeField = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            PlaceParts();
        }
    }

    public void OnBeginDrag(in PointerEventData pointer) { }

    public void OnDrag(in PointerEventData pointer)
    {
        if (!IsInteractable() || sizeField >= 1f) return;
        var now = SlideAxis.Fraction(rectTransform, pointer.position, direction);
        var before = SlideAxis.Fraction(rectTransform, pointer.position - pointer.delta, direction);
        value = valueField + (now - before) / (1f - sizeField);
    }

    public void OnEndDrag(in PointerEventData pointer) { }

    protected override void PlaceParts()
    {
        if (handleRect is null) return;
        var start = valueField * (1f - sizeField);
        SlideAxis.Span(handleRect, start, start + sizeField, direction);
    }

    protected internal override void OnCloned(Component original)
    {
        if (original is Scrollbar source) onValueChanged.CopyListenersFrom(source.onValueChanged);
    }
}
