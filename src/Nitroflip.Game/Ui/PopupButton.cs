namespace Nitroflip.Game.Ui;

/// <summary>One button of a popup: its object name (what a dispatcher receives), its words and its style.</summary>
public readonly record struct PopupButton(string name, string text, ButtonStyle style);
