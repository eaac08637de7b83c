namespace Nitroflip.Game.State;

/// <summary>The rules every writer of saved progress follows.</summary>
public static class ProgressRules
{
    public const int BikePriceStep = 3000;
    public const int MenuRewardCoins = 100;

    // Past 17 a finish no longer moves progress, so it tops out at 18; a skip checks a looser bound.
    private const int FinishBound = 17;
    private const int SkipBound = 19;
    private const int ChapterOpensAfter = 4;
    private const int ChaptersScanned = 2;

    /// <summary>At the finish line: level <paramref name="level"/> of the selected chapter was completed. True when progress moved.</summary>
    public static bool RecordLevelFinished(int level) => RaiseProgress(level, FinishBound);

    /// <summary>A granted skip of level <paramref name="level"/>. True when progress moved.</summary>
    public static bool RecordLevelSkipped(int level) => RaiseProgress(level, SkipBound);

    private static bool RaiseProgress(int level, int bound)
    {
        var chapter = SavedProgress.ChapterSelected;
        var stored = SavedProgress.LevelsCompleted(chapter);
        if (level < stored || stored > bound) return false;
        SavedProgress.SetLevelsCompleted(chapter, level);
        return true;
    }

    /// <summary>On level success: keeps the best star count of level <paramref name="level"/> of <paramref name="chapter"/>; it never goes down.</summary>
    public static void RecordBestStars(int chapter, int level, int stars)
    {
        if (stars >= SavedProgress.BestStars(chapter, level)) SavedProgress.SetBestStars(chapter, level, stars);
    }

    /// <summary>Adds to the coin balance, stopping at the largest balance the store can hold.</summary>
    public static void AddCoins(int amount)
    {
        if (amount < 0) throw new ArgumentOutOfRangeException(nameof(amount), amount, "Coins are added, never taken, here; purchases use TryBuyBike");
        SavedProgress.coins = (int)Math.Min((long)SavedProgress.coins + amount, int.MaxValue);
    }

    public static long BikePrice(int bike) => (long)bike * BikePriceStep;

    /// <summary>Buys bike <paramref name="bike"/> when the balance covers its price; false leaves everything as it was.</summary>
    public static bool TryBuyBike(int bike)
    {
        var price = BikePrice(bike);
        var balance = SavedProgress.coins;
        if (balance < price) return false;
        SavedProgress.coins = (int)(balance - price);
        SavedProgress.SetBikeOwned(bike);
        return true;
    }

    /// <summary>Main menu start: bike 0 is owned from the first launch.</summary>
    public static void MarkFirstBikeOwned() => SavedProgress.SetBikeOwned(0);

    /// <summary>
    /// Chapter selection start: the first visit opens chapter 1, then every chapter with more than
    /// four levels done opens one more, never past the buttons there are. Returns the number open.
    /// </summary>
    public static int OpenChapters(int chapterButtonCount)
    {
        if (SavedProgress.TotalChaptersUnlocked == 0) SavedProgress.TotalChaptersUnlocked = 1;
        for (var chapter = 0; chapter < ChaptersScanned; chapter++)
        {
            var done = SavedProgress.LevelsCompleted(chapter);
            if (done <= ChapterOpensAfter) continue;
            SavedProgress.TotalChaptersUnlocked = done > chapterButtonCount ? chapterButtonCount : SavedProgress.TotalChaptersUnlocked + 1;
        }
        return SavedProgress.TotalChaptersUnlocked;
    }

    /// <summary>The chapter-2 offer taken: one more chapter open and chapter 2 selected.</summary>
    public static void GoToChapter2()
    {
        SavedProgress.TotalChaptersUnlocked += 1;
        SavedProgress.ChapterSelected = 1;
    }

    /// <summary>First start of a gameplay scene on this installation: grants <paramref name="life"/> lives once. True when granted.</summary>
    public static bool GrantFirstPlayLives(int life)
    {
        if (SavedProgress.isLifeGiven) return false;
        SavedProgress.MarkLifeGiven();
        LivesHolder.currlifes = life;
        return true;
    }

    /// <summary>On level success: true (once per installation) when the chapter-1 congratulation should show.</summary>
    public static bool TakeCongratulation()
    {
        if (SavedProgress.ShowOnce != 0 || SavedProgress.LevelsCompleted(0) <= ChapterOpensAfter || SavedProgress.ChapterSelected != 0) return false;
        SavedProgress.ShowOnce = 1;
        return true;
    }
}
