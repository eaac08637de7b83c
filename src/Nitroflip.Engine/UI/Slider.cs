using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill (a progress
/// bar) and optionally a handle. When interactable the pointer sets it by pressing or dragging
/// along the track; builders of progress bars make it not interactable and transition None.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float valueField;

    // Arrows move the focus between controls, so sliders are left to the pointer.
    public Slider() => navigable = false;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SlideDirection direction = SlideDirection.LeftToRight;

    /// <summary>Stretched from the track's start to the value (its size along the track should be 0).</summary>
    public RectTransform? fillRect;

    /// <summary>Placed at the value, keeping its own size.</summary>
    public RectTransform? handleRect;

    public readonly UiValueEvent<float> onValueChanged = new();

    /// <summary>Always within the range, also right after the range was changed.</summary>
    public float value
    {
        get => Clamped(valueField);
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, this.value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(in PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        FollowPointer(pointer);
    }

    public void OnBeginDrag(in PointerEventData pointer) => FollowPointer(pointer);
    public void OnDrag(in PointerEventData pointer) => FollowPointer(pointer);
    public void OnEndDrag(in PointerEventData pointer) { }

    private void FollowPointer(in PointerEventData pointer)
    {
        if (!IsInteractable()) return;
        var track = fillRect?.transform.parent?.GetComponent<RectTransform>() ?? rectTransform;
        normalizedValue = Mathf.Clamp01(SlideAxis.Fraction(track, pointer.position, direction));
    }

    private void Set(float newValue, bool notify)
    {
        var clamped = Clamped(newValue);
        if (clamped == valueField) return;
        valueField = clamped;
        PlaceParts();
        if (notify) onValueChanged.Invoke(clamped);
    }

    private float Clamped(float raw)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = float.IsNaN(raw) ? low : Mathf.Clamp(raw, low, high);
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    protected override void PlaceParts()
    {
        var n = normalizedValue;
        if (fillRect is not null) SlideAxis.Span(fillRect, 0f, n, direction);
        if (handleRect is not null) SlideAxis.Span(handleRect, n, n, direction);
    }

    protected internal override void OnCloned(Component original)
    {
        if (original is Slider source) onValueChanged.CopyListenersFrom(source.onValueChanged);
    }
}
