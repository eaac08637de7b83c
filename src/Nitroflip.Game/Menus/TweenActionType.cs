namespace Nitroflip.Game.Menus;

/// <summary>The canned decorative animations an <see cref="ActionManager"/> can give its object.</summary>
public enum TweenActionType
{
    SCALE = 0,
    ROTATE = 1,
    BLINKEYE = 2,
    ROTATE360 = 3,
    ROTATE360FLIPY = 4,
    SHAKE = 5,
    PUNCH = 6,
    BLINK = 7,
}
