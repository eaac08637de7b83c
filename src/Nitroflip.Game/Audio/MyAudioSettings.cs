using Nitroflip.Engine.Core;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Audio;

/// <summary>The two audio switches, sound effects and background music: loaded at start, saved at once when flipped.</summary>
public sealed class MyAudioSettings : Behaviour
{
    public const int On = 1;

    /// <summary>Sound effects on (1) or off (0); mirrors "SFX".</summary>
    public static int soundEffects = On;

    /// <summary>Background music on (1) or off (0); mirrors "BackgroundSound".</summary>
    public static int background = On;

    protected override void Start()
    {
        if (SavedSettings.hasSFX) soundEffects = SavedSettings.SFX;
        else SavedSettings.SFX = soundEffects;
        if (SavedSettings.hasBackgroundSound) background = SavedSettings.BackgroundSound;
        else SavedSettings.BackgroundSound = background;
        PlaySound.BgMusicCheck();
        if (PlaySound.audioEffect.IsAlive()) PlaySound.audioEffect!.mute = false;
    }

    /// <summary>Flips sound effects, saves the store now and returns the value stored.</summary>
    public int ToggleSaveSoundEffectsSettings()
    {
        SavedSettings.SFX = On - soundEffects;
        PlayerPrefs.Save();
        soundEffects = On - soundEffects;
        return SavedSettings.SFX;
    }

    /// <summary>Flips background music, saves the store now and returns the value stored; the music follows at the next check.</summary>
    public int ToggleSaveBackgroundSoundSettings()
    {
        SavedSettings.BackgroundSound = On - background;
        PlayerPrefs.Save();
        background = On - background;
        return SavedSettings.BackgroundSound;
    }

    internal static void ResetShared()
    {
        soundEffects = On;
        background = On;
    }
}
