using Nitroflip.Engine.Storage;

namespace Nitroflip.Game.State;

/// <summary>The statistics of the last completed level, shown by the menu's statistics popup.</summary>
public static class LastLevelStats
{
    public static int BFCount => PlayerPrefs.GetInt(PrefKeys.BFCount);
    public static int FFCount => PlayerPrefs.GetInt(PrefKeys.FFCount);
    public static int CoinsScore => PlayerPrefs.GetInt(PrefKeys.CoinsScore);
    public static float TimesScore => PlayerPrefs.GetFloat(PrefKeys.TimesScore);

    /// <summary>Written together at the finish line, after the coins have been paid.</summary>
    public static void Record(int backFlips, int frontFlips, int stars, float levelSeconds)
    {
        PlayerPrefs.SetInt(PrefKeys.BFCount, backFlips);
        PlayerPrefs.SetInt(PrefKeys.FFCount, frontFlips);
        PlayerPrefs.SetInt(PrefKeys.CoinsScore, stars);
        PlayerPrefs.SetFloat(PrefKeys.TimesScore, levelSeconds);
    }
}
