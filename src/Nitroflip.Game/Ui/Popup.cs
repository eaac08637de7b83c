using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Ui;

/// <summary>A popup's parts: the screen-wide dimmer that is its root, its card, the card's title and body, and its buttons in order.</summary>
public sealed record Popup(Image root, Image card, Text title, Text body, IReadOnlyList<Button> buttons);
