/*
 * Checks the rules that change saved progress, stars, coins, bikes, lives and chapters. A typical
 * test seeds values through SavedProgress, calls one ProgressRules method and reads the result
 * back. Some read the raw PlayerPrefs key as well, which pins the name the value is saved under.
 * Chapter indexes start at 0 and level numbers at 1, but star keys number the levels from 0.
 */
using Nitroflip.Engine.Storage;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.State;

public sealed class ProgressRulesTests : GameTestContext
{
    [Theory]
    [InlineData(0, 1, 1)]   // fresh install, level 1 done: level 2 opens
    [InlineData(7, 3, 7)]   // replaying an older level never lowers progress
    [InlineData(7, 7, 7)]
    [InlineData(17, 18, 18)] // the last level tops progress out at 18
    [InlineData(18, 18, 18)]
    [InlineData(18, 5, 18)]
    public void A_finish_only_moves_progress_up_and_stops_at_18(int stored, int level, int expected)
    {
        // RecordLevelFinished takes no chapter and uses the selected one, which is 0 here because
        // nothing has changed it.
        SavedProgress.SetLevelsCompleted(0, stored);
        ProgressRules.RecordLevelFinished(level);
        Assert.Equal(expected, SavedProgress.LevelsCompleted(0));
    }

    /// <summary>
    /// Stored values above 18 are kept, not cut back: 19 stays 19, and skipping level 21 with 20
    /// stored leaves 20.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 6)]
    [InlineData(5, 3, 5)]
    [InlineData(18, 18, 18)]
    [InlineData(19, 19, 19)] // a skip's bound is looser than the finish's
    [InlineData(20, 21, 20)]
    public void A_skip_uses_the_same_rule_with_a_looser_bound(int stored, int level, int expected)
    {
        SavedProgress.SetLevelsCompleted(0, stored);
        ProgressRules.RecordLevelSkipped(level);
        Assert.Equal(expected, SavedProgress.LevelsCompleted(0));
    }

    [Fact]
    public void Progress_is_kept_per_selected_chapter()
    {
        // Index 1 is the second chapter, so the finish is saved under "levels1" and chapter 0
        // stays at zero.
        SavedProgress.ChapterSelected = 1;
        ProgressRules.RecordLevelFinished(4);
        Assert.Equal(0, SavedProgress.LevelsCompleted(0));
        Assert.Equal(4, PlayerPrefs.GetInt("levels1"));
    }

    /// <summary>
    /// The first call sets the earlier best and the second must keep the higher of the two: 3 then
    /// 2 stays 3, 2 then 3 rises to 3. Level 5 is saved under number 4, with the "chapter2" prefix
    /// only for chapter index 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, 3, "star4")]
    [InlineData(0, 2, 3, 3, "star4")]
    [InlineData(0, 0, 0, 0, "star4")]
    [InlineData(1, 3, 2, 3, "chapter2star4")]
    [InlineData(1, 2, 3, 3, "chapter2star4")]
    public void Best_stars_never_go_down_and_each_chapter_keeps_its_own_key(int chapter, int before, int collected, int expected, string key)
    {
        ProgressRules.RecordBestStars(chapter, 5, before);
        ProgressRules.RecordBestStars(chapter, 5, collected);
        Assert.Equal(expected, PlayerPrefs.GetInt(key));
        Assert.Equal(expected, SavedProgress.BestStars(chapter, 5));
    }

    [Fact]
    public void A_three_star_run_of_level_4_in_chapter_1_does_not_show_on_level_4_of_chapter_2()
    {
        ProgressRules.RecordBestStars(0, 4, 3);
        Assert.Equal(3, SavedProgress.BestStars(0, 4));
        Assert.Equal(0, SavedProgress.BestStars(1, 4));
        ProgressRules.RecordBestStars(1, 4, 1);
        // The raw keys are read after a relaunch, so both values have to outlive it.
        Relaunch();
        Assert.Equal((3, 1), (PlayerPrefs.GetInt("star3"), PlayerPrefs.GetInt("chapter2star3")));
    }

    [Fact]
    public void A_chapter_that_does_not_exist_has_no_star_key()
    {
        // Chapter indexes 0 and 1 have star keys; 2 is rejected with an exception, so no key is
        // made up for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => PrefKeys.Star(2, 0));
    }

    [Fact]
    public void Double_coins_pay_the_level_twice_and_the_balance_saturates()
    {
        SavedProgress.coins = 40;
        // The same pay is added twice: 40 + 180 + 180 = 400.
        ProgressRules.AddCoins(180);
        ProgressRules.AddCoins(180);
        Assert.Equal(400, SavedProgress.coins);

        // With room for only ten more coins, the balance must stop at int.MaxValue and not wrap
        // round to a negative number.
        SavedProgress.coins = int.MaxValue - 10;
        ProgressRules.AddCoins(ProgressRules.MenuRewardCoins);
        Assert.Equal(int.MaxValue, SavedProgress.coins);
        // A negative amount throws, so this method cannot be used for spending.
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressRules.AddCoins(-1));
    }

    /// <summary>
    /// A balance equal to the price is enough. Bike 2 costs 6000: 5999 buys nothing and stays
    /// whole, while 6000 leaves 0. Bike 1 costs 3000, so 7000 leaves 4000.
    /// </summary>
    [Theory]
    [InlineData(5999, 2, false, 5999)]
    [InlineData(6000, 2, true, 0)]
    [InlineData(7000, 1, true, 4000)]
    public void A_bike_is_bought_only_when_the_balance_covers_its_price(int balance, int bike, bool bought, int left)
    {
        SavedProgress.coins = balance;
        Assert.Equal(bought, ProgressRules.TryBuyBike(bike));
        Assert.Equal(left, SavedProgress.coins);
        Assert.Equal(bought, SavedProgress.IsBikeOwned(bike));
    }

    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        Assert.Equal(0, SavedProgress.coins);
        Assert.Equal(0, SavedProgress.LevelsCompleted(0));
        Assert.False(SavedSettings.isTiltSteering);
        Assert.False(SavedSettings.hasSFX);
        Assert.False(SavedProgress.isLifeGiven);

        ProgressRules.MarkFirstBikeOwned();
        Assert.True(SavedProgress.IsBikeOwned(0));
        SavedSettings.SetTiltSteering(true);
        // The steering choice is saved as the text "true" under "control"; changing either would
        // lose the setting in existing saves.
        Assert.Equal("true", PlayerPrefs.GetString("control"));
        SavedSettings.SetTiltSteering(false);
        Assert.False(SavedSettings.isTiltSteering);
    }

    [Fact]
    public void The_first_play_grant_happens_once_per_installation()
    {
        Assert.True(ProgressRules.GrantFirstPlayLives(3));
        Assert.Equal(3, LivesHolder.currlifes);
        // A value other than the granted 3, so a second grant would show. Reading 1 after the
        // relaunch also proves that currlifes reaches the saved lives.
        LivesHolder.currlifes = 1;
        Relaunch();
        Assert.False(ProgressRules.GrantFirstPlayLives(3));
        Assert.Equal(1, SavedProgress.lives);
    }

    /// <summary>
    /// Three conditions must hold together: not shown yet, five levels done in chapter index 0, and
    /// that chapter selected. Each of the other rows breaks just one.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, true)]
    [InlineData(0, 4, 0, false)]
    [InlineData(1, 5, 0, false)]
    [InlineData(0, 5, 1, false)]
    public void The_congratulation_shows_once_after_level_five_of_chapter_one(int shown, int levels, int chapter, bool expected)
    {
        SavedProgress.ShowOnce = shown;
        SavedProgress.SetLevelsCompleted(0, levels);
        SavedProgress.ChapterSelected = chapter;
        Assert.Equal(expected, ProgressRules.TakeCongratulation());
        // The first call uses the congratulation up, so asking again gives false; where it was not
        // due, it still is not.
        Assert.False(ProgressRules.TakeCongratulation());
    }

    /// <summary>
    /// The result stays between 1 and the number of buttons. In the fifth row, seven levels of the
    /// second chapter do not open a third, as there are two buttons.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 2, 1)] // first visit opens chapter 1 only
    [InlineData(0, 5, 0, 2, 2)] // five levels of chapter 1 open both buttons
    [InlineData(2, 18, 0, 2, 2)]
    [InlineData(0, 5, 0, 1, 1)] // never more than the buttons there are
    [InlineData(0, 5, 7, 2, 2)]
    [InlineData(1, 4, 0, 2, 1)]
    public void Chapters_open_from_progress_within_the_buttons(int stored, int levels0, int levels1, int buttons, int expected)
    {
        SavedProgress.TotalChaptersUnlocked = stored;
        SavedProgress.SetLevelsCompleted(0, levels0);
        SavedProgress.SetLevelsCompleted(1, levels1);
        Assert.Equal(expected, ProgressRules.OpenChapters(buttons));
        // The count is also saved, not only returned.
        Assert.Equal(expected, SavedProgress.TotalChaptersUnlocked);
    }

    [Fact]
    public void Going_to_chapter_two_opens_one_more_chapter_and_selects_it()
    {
        // The unlocked total is a count and the selection an index, so chapter two gives a total
        // of 2 but a selection of 1.
        SavedProgress.TotalChaptersUnlocked = 1;
        ProgressRules.GoToChapter2();
        Assert.Equal(2, SavedProgress.TotalChaptersUnlocked);
        Assert.Equal(1, SavedProgress.ChapterSelected);
    }

    [Fact]
    public void Last_level_statistics_are_written_together()
    {
        // The four values all differ, so two arguments stored in each other's place would fail the
        // comparison.
        LastLevelStats.Record(2, 1, 3, 47f);
        Assert.Equal((2, 1, 3, 47f), (LastLevelStats.BFCount, LastLevelStats.FFCount, LastLevelStats.CoinsScore, LastLevelStats.TimesScore));
    }
}
