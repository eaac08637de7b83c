using Nitroflip.Engine.Storage;

namespace Nitroflip.Game.State;

/// <summary>
/// Typed access to the saved progress keys. Plain reads and writes live here; the rules that
/// decide what to write (finish, skip, stars, coins, chapters) are in <see cref="ProgressRules"/>.
/// </summary>
public static class SavedProgress
{
    /// <summary>The coin balance; changed only through <see cref="ProgressRules"/> so it never wraps.</summary>
    public static int coins
    {
        get => PlayerPrefs.GetInt(PrefKeys.coins);
        internal set => PlayerPrefs.SetInt(PrefKeys.coins, value);
    }

    /// <summary>Chapter index (0 or 1) being browsed or played.</summary>
    public static int ChapterSelected
    {
        get => PlayerPrefs.GetInt(PrefKeys.ChapterSelected);
        set => PlayerPrefs.SetInt(PrefKeys.ChapterSelected, value);
    }

    /// <summary>Number of open chapters; 0 until chapter selection first starts.</summary>
    public static int TotalChaptersUnlocked
    {
        get => PlayerPrefs.GetInt(PrefKeys.TotalChaptersUnlocked);
        set => PlayerPrefs.SetInt(PrefKeys.TotalChaptersUnlocked, value);
    }

    /// <summary>Index of the bike last selected in the garage.</summary>
    public static int bikes
    {
        get => PlayerPrefs.GetInt(PrefKeys.bikes);
        set => PlayerPrefs.SetInt(PrefKeys.bikes, value);
    }

    /// <summary>The lives counter as saved by <see cref="LivesHolder"/>; the menu shows it.</summary>
    public static int lives
    {
        get => PlayerPrefs.GetInt(PrefKeys.lives);
        internal set => PlayerPrefs.SetInt(PrefKeys.lives, value);
    }

    public static bool hasSavedLives => PlayerPrefs.HasKey(PrefKeys.lives);

    /// <summary>True once the first-play lives grant has been made on this installation.</summary>
    public static bool isLifeGiven => PlayerPrefs.HasKey(PrefKeys.isLifeGiven);

    internal static void MarkLifeGiven() => PlayerPrefs.SetInt(PrefKeys.isLifeGiven, 1);

    public static int ShowOnce
    {
        get => PlayerPrefs.GetInt(PrefKeys.ShowOnce);
        internal set => PlayerPrefs.SetInt(PrefKeys.ShowOnce, value);
    }

    /// <summary>Highest level number completed or skipped in <paramref name="chapter"/> (0 to 18).</summary>
    public static int LevelsCompleted(int chapter) => PlayerPrefs.GetInt(PrefKeys.Levels(chapter));

    internal static void SetLevelsCompleted(int chapter, int level) => PlayerPrefs.SetInt(PrefKeys.Levels(chapter), level);

    /// <summary>Best stars of level number <paramref name="levelNumber"/> (1-based) of chapter index <paramref name="chapter"/>.</summary>
    public static int BestStars(int chapter, int levelNumber) => PlayerPrefs.GetInt(PrefKeys.Star(chapter, levelNumber - 1));

    internal static void SetBestStars(int chapter, int levelNumber, int stars) => PlayerPrefs.SetInt(PrefKeys.Star(chapter, levelNumber - 1), stars);

    public static bool IsBikeOwned(int bike) => PlayerPrefs.GetInt(PrefKeys.Bike(bike)) == 1;

    internal static void SetBikeOwned(int bike) => PlayerPrefs.SetInt(PrefKeys.Bike(bike), 1);
}
