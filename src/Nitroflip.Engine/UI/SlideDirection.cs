namespace Nitroflip.Engine.UI;

/// <summary>Which way a slider fills or a scroll bar's value grows.</summary>
public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
