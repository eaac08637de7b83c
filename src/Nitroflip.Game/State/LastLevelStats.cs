using Nitroflip.Engine.Storage;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.State;

/// <summary>The statistics of the last completed level, shown by the menu's statistics popup.</summary>
public static class LastLevelStats
{
    public static int BFCount => PlayerPrefs.GetInt(PrefKeys.BFCount);
    public static int FFCount => PlayerPrefs.GetInt(PrefKeys.FFCount);
    public static int CoinsScore => PlayerPrefs.GetInt(PrefKeys.CoinsScore);
    public static float TimesScore => PlayerPrefs.GetFloat(PrefKeys.TimesScore);

    /// <summary>The points (coins) the last completed level paid at its finish line.</summary>
    public static int PointsScore => PlayerPrefs.GetInt(PrefKeys.PointsScore);

    /// <summary>The longest jump of the last completed level, in seconds in the air.</summary>
    public static float MaxAirTime => PlayerPrefs.GetFloat(PrefKeys.MaxAirTime);

    /// <summary>
    /// Written together at the finish line, after the coins have been paid: the points come from the
    /// rider's trigger, which has just paid them, the longest jump from the bike controller's own count.
    /// </summary>
    public static void Record(int backFlips, int frontFlips, int stars, float levelSeconds)
    {
        PlayerPrefs.SetInt(PrefKeys.BFCount, backFlips);
        PlayerPrefs.SetInt(PrefKeys.FFCount, frontFlips);
        PlayerPrefs.SetInt(PrefKeys.CoinsScore, stars);
        PlayerPrefs.SetFloat(PrefKeys.TimesScore, levelSeconds);
        PlayerPrefs.SetInt(PrefKeys.PointsScore, BodyTrigger.totalPoints);
        PlayerPrefs.SetFloat(PrefKeys.MaxAirTime, Motorcycle_Controller.maxAirTime);
    }
}
