using Nitroflip.Engine.Core;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// Runs the menu's hint routine as its own, so the video search line, which stops every routine
/// of the menu when it ends, leaves the hints turning.
/// </summary>
public sealed class HintTicker : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<MainMenuController>() is { } menu) StartCoroutine(menu.hints());
    }
}
