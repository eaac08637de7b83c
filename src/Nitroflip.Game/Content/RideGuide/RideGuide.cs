using Nitroflip.Engine.Core;
using Nitroflip.Game.Startup;

namespace Nitroflip.Game.Content.RideGuide;

/// <summary>The guide's way out: its loading screen comes up and fills its bar, then the main menu loads.</summary>
public sealed class RideGuide : Behaviour
{
    public LoadLevel_splashScript? loading;

    public void Continue()
    {
        loading!.gameObject.SetActive(true);
        loading.loading_menu_corotine();
    }
}
