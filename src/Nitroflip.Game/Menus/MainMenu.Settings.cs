using Nitroflip.Engine.Audio;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Menus;

/// <summary>The two settings of the menu: all game audio on or off, and steering by on-screen buttons or by tilt.</summary>
public partial class MainMenu
{
    /// <summary>One press turns all game audio off (saved as "music" = 1), the next turns it back on.</summary>
    private void ToggleAudio()
    {
        var wasOn = isMusic;
        isMusic = !wasOn;
        SavedSettings.SetMusicPaused(wasOn);
        ShowAudio(!wasOn);
    }

    private void ApplyStoredAudio()
    {
        isMusic = SavedSettings.music == 0;
        ShowAudio(isMusic);
    }

    private void ShowAudio(bool on)
    {
        MusicOnOffSprite[0].SetActive(on);
        MusicOnOffSprite[1].SetActive(!on);
        AudioListener.pause = !on;
    }

    /// <summary>Flips the steering scheme; the next bike that starts steers the new way.</summary>
    private void ToggleSteering()
    {
        SavedSettings.SetTiltSteering(!isControl);
        ApplySteering(!isControl);
    }

    /// <summary>The choice button of the scheme not in use is the one that can be pressed.</summary>
    private void ApplySteering(bool tilt)
    {
        isControl = tilt;
        Handle!.interactable = tilt;
        Gravity!.interactable = !tilt;
        ControlImage[0].SetActive(!tilt);
        ControlImage[1].SetActive(tilt);
        isAcceleormeter = tilt;
    }
}
