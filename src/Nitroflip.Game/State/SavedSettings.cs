using Nitroflip.Engine.Storage;

namespace Nitroflip.Game.State;

/// <summary>Typed access to the saved settings: audio, steering and the consent answers.</summary>
public static class SavedSettings
{
    public const string TiltSteering = "true";
    public const string ButtonSteering = "false";

    /// <summary>1 when the menu's music button has paused all game audio.</summary>
    public static int music => PlayerPrefs.GetInt(PrefKeys.music);

    /// <summary>"true" for tilt steering; anything else, the empty default included, means buttons.</summary>
    public static string control => PlayerPrefs.GetString(PrefKeys.control);

    public static bool isTiltSteering => control == TiltSteering;

    /// <summary>The music button: 1 when it turns audio off, 0 when it turns it back on.</summary>
    public static void SetMusicPaused(bool paused) => PlayerPrefs.SetInt(PrefKeys.music, paused ? 1 : 0);

    /// <summary>The control button: "true" for tilt, "false" for on-screen buttons.</summary>
    public static void SetTiltSteering(bool tilt) => PlayerPrefs.SetString(PrefKeys.control, tilt ? TiltSteering : ButtonSteering);

    public static bool hasSFX => PlayerPrefs.HasKey(PrefKeys.SFX);

    public static int SFX
    {
        get => PlayerPrefs.GetInt(PrefKeys.SFX);
        set => PlayerPrefs.SetInt(PrefKeys.SFX, value);
    }

    public static bool hasBackgroundSound => PlayerPrefs.HasKey(PrefKeys.BackgroundSound);

    public static int BackgroundSound
    {
        get => PlayerPrefs.GetInt(PrefKeys.BackgroundSound);
        set => PlayerPrefs.SetInt(PrefKeys.BackgroundSound, value);
    }

    /// <summary>1 once the privacy notice has been confirmed.</summary>
    public static int GDRPEnable
    {
        get => PlayerPrefs.GetInt(PrefKeys.GDRPEnable);
        set => PlayerPrefs.SetInt(PrefKeys.GDRPEnable, value);
    }

    /// <summary>0 not answered, 1 declined, 2 accepted.</summary>
    public static int ConsentValue
    {
        get => PlayerPrefs.GetInt(PrefKeys.ConsentValue);
        set => PlayerPrefs.SetInt(PrefKeys.ConsentValue, value);
    }
}
