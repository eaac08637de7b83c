using Nitroflip.Engine.Storage;

namespace Nitroflip.Game.Replays;

/// <summary>The saved choice whether a ghost rides along (key "Ghosts": 1 on, the default, 0 off).</summary>
public static class GhostSetting
{
    public const string Key = "Ghosts";

    public static bool enabled
    {
        get => PlayerPrefs.GetInt(Key, 1) != 0;
        set => PlayerPrefs.SetInt(Key, value ? 1 : 0);
    }
}
