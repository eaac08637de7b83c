using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.UI;

/// <summary>
/// A push button. <see cref="onClick"/> fires for down and up on the button; <see cref="onPress"/>
/// and <see cref="onRelease"/> bracket a hold, for controls held to drive.
/// </summary>
public sealed class Button : Selectable
{
    public readonly UiEvent onClick = new();
    public readonly UiEvent onPress = new();
    public readonly UiEvent onRelease = new();

    protected override void PressBegan() => onPress.Invoke();
    protected override void PressEnded() => onRelease.Invoke();
    protected override void Clicked() => onClick.Invoke();

    protected internal override void OnCloned(Component original)
    {
        if (original is not Button source) return;
        onClick.CopyListenersFrom(source.onClick);
        onPress.CopyListenersFrom(source.onPress);
        onRelease.CopyListenersFrom(source.onRelease);
    }
}
