using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// How a level opens: every level plays the plain opening (loading overlay away, bike released,
/// start sound, 3-2-1, controls handed over), and the main menu loads behind the level.
/// </summary>
public partial class GamePlayDesign
{
    private const float CountdownStep = 1f;

    /// <summary>Starts the level's opening and the background load of the main menu.</summary>
    public void Levels_Logic()
    {
        StartCoroutine(DefaultForAll());
        StartCoroutine(LoadMainMenuInBackground());
    }

    /// <summary>1 s: overlay away, bike released, start sound; 3 s: countdown; 6.5 s: the player rides.</summary>
    public IEnumerator DefaultForAll()
    {
        yield return new WaitForSeconds(1f);
        Loading?.SetActive(false);
        ReleaseBike();
        GameSoundsHandler.instance?.PlaystartupSound();
        yield return new WaitForSeconds(2f);
        StartCoroutine(StartTimerNow());
        yield return new WaitForSeconds(3.5f);
        HandOverControls();
    }

    /// <summary>"3", "2", "1" a second apart, then the countdown goes.</summary>
    public IEnumerator StartTimerNow()
    {
        if (TimerText is null) yield break;
        TimerText.gameObject.SetActive(true);
        TimerText.text = "3";
        yield return new WaitForSeconds(CountdownStep);
        TimerText.text = "2";
        yield return new WaitForSeconds(CountdownStep);
        TimerText.text = "1";
        yield return new WaitForSeconds(CountdownStep);
        TimerText.gameObject.SetActive(false);
    }

    /// <summary>The bike leaves its holder, keeping its place in the world.</summary>
    private void ReleaseBike()
    {
        var holder = BikesToEnable[MainMenu.CurrentLevel - 1].transform;
        if (MainMenu.CurrentBike < holder.childCount) holder.GetChild(MainMenu.CurrentBike).SetParent(null, true);
    }

    private void HandOverControls()
    {
        HUD?.SetActive(true);
        isPlayingCutScene = false;
        GameSoundsHandler.instance?.PlayBajaSound();
    }
}
