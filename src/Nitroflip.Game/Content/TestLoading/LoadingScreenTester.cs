using Nitroflip.Engine.Core;
using Nitroflip.Game.Startup;

namespace Nitroflip.Game.Content.TestLoading;

/// <summary>The loading test panel's buttons: each brings up one loading screen in one of its modes.</summary>
public sealed class LoadingScreenTester : Behaviour
{
    public LoadLevel_splashScript? splash;
    public LoadLevel_splashScript? levels;
    public LoadLevel_splashScript? menu;

    /// <summary>Starts its timers when it comes up: scene2 loads 9 s later.</summary>
    public void SplashMode() => splash!.gameObject.SetActive(true);

    public void LevelSeven() => Levels(7);

    /// <summary>Past level 10: the bar fills but the level to play stays as it was.</summary>
    public void LevelTwelve() => Levels(12);

    public void MenuLoader()
    {
        menu!.gameObject.SetActive(true);
        menu.loading_menu_corotine();
    }

    private void Levels(int level)
    {
        levels!.gameObject.SetActive(true);
        levels.pass_loading_level(level);
    }
}
