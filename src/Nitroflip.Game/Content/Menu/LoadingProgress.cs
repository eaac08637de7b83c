using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>Fills the loading panel's bar from the menu's scene load while it runs.</summary>
public sealed class LoadingProgress : Behaviour
{
    public Slider? bar;

    protected override void Update()
    {
        if (bar is not null && MainMenuController.Instance?.asyncOperation is { } load) bar.value = load.progress;
    }
}
