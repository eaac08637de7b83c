using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>An on/off switch: a click flips it, and <see cref="graphic"/> (its check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOnValue = true;

    /// <summary>The check mark: enabled exactly while the toggle is on.</summary>
    public Graphic? graphic;

    public readonly UiValueEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Clicked() => isOn = !isOnValue;

    private void Set(bool value, bool notify)
    {
        if (value == isOnValue) return;
        isOnValue = value;
        PlaceParts();
        if (notify) onValueChanged.Invoke(value);
    }

    protected override void PlaceParts()
    {
        if (graphic is not null) graphic.enabled = isOnValue;
    }

    protected internal override void OnCloned(Component original)
    {
        if (original is Toggle source) onValueChanged.CopyListenersFrom(source.onValueChanged);
    }
}
