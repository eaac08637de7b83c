/*
 * Checks the finish line's payment, its completion panel and the progress it saves. FinishWith
 * sets the timer, stars and flips, then touches the finish, and the tests compare the static
 * totals, saved progress and panel texts. The payout is 50 coins per level number, a time bonus of
 * 100 or 50, 10 per flip and 1 per star. Coins are paid at the touch, while the panel appears only
 * after CompletePanelDelay, so panel checks must advance the host first.
 */
using Nitroflip.Engine.UI;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>The finish line: what it pays, what it shows, what it keeps.</summary>
public class FinishTests
{
    /// <summary>Rides to the point of the finish with the run's figures set, then touches the finish.</summary>
    private static void FinishWith(LevelRun run, int stars, int backFlips, int frontFlips, float seconds)
    {
        // The small surplus keeps the time from falling just under the wanted second. The clock
        // also runs on through this frame and those of Touch, so a time such as 19.9 has to stay
        // clear of 20 by a few frames.
        run.manager.GameStartTimer = seconds + 0.01f;
        run.host.Frame();
        BodyTrigger.Star = stars;
        Motorcycle_Controller.bFlip = backFlips;
        Motorcycle_Controller.fFlip = frontFlips;
        run.Touch("Finish");
    }

    [Fact]
    public void Level_3_with_two_back_flips_a_front_flip_two_stars_in_18_s_pays_282_and_fills_the_panel_in_order()
    {
        using var run = new LevelRun(level: 3).PastOpening();
        FinishWith(run, stars: 2, backFlips: 2, frontFlips: 1, seconds: 18f);
        var m = run.manager;
        // 3 × 50 for the level, 100 for the time, 2 × 10 and 1 × 10 for the flips and 2 for the
        // stars: 150 + 100 + 20 + 10 + 2 = 282.
        Assert.Equal(282, BodyTrigger.totalPoints);
        Assert.Equal(282, SavedProgress.coins);
        Assert.Equal(["2", "1", "10", "20", "2", "150", "3", "18s", "100", "282"],
            new[] { m.BFCount, m.FFCount, m.FFScore, m.BFScore, m.coinsScore, m.LevelCompleteScore, m.LevelCompletedNumber, m.timeScore, m.timeBonus, m.totalScore }
                .Select(run.Text));
        Assert.Equal(282, PointsColumnSum(run, m.totalScore!));
        // Only level 3 was finished in this run, so the saved figure follows the level's number
        // and not a count of finishes.
        Assert.Equal(3, SavedProgress.LevelsCompleted(0));
        Assert.Equal((2, 1, 2, 18f), (LastLevelStats.BFCount, LastLevelStats.FFCount, LastLevelStats.CoinsScore, LastLevelStats.TimesScore));
        Assert.Equal(m.MODE_SUCCESS, m.CURRMODE);
        Assert.False(run.Shown(m.HUD));

        run.host.Seconds(GamePlayDesign.CompletePanelDelay);
        Assert.True(run.Shown(m.LevelCompletePanel));
        Assert.Contains("CH_1levelComplete3", AnalyticsLines(run));
    }

    /// <summary>What the player adds up: every number in the panel's points column.</summary>
    private static int PointsColumnSum(LevelRun run, Text total)
    {
        // The rows are the total's siblings, picked by a name ending in " points". The total must
        // not carry that ending, or 282 would be counted twice and give 564. A picked row whose
        // text is not a plain number makes the parse throw.
        var rows = total.transform.parent!;
        var sum = 0;
        for (var i = 0; i < rows.childCount; i++)
            if (rows.GetChild(i).name.EndsWith(" points")) sum += int.Parse(run.Text(rows.GetChild(i).GetComponent<Text>()));
        return sum;
    }

    /// <summary>
    /// The limit belongs to the slow side: 19.9 s earns 100, 20 s already 50. On level 1 the
    /// balance is then 150 or 100.
    /// </summary>
    [Theory]
    [InlineData(19.9f, 100)]
    [InlineData(20f, 50)]
    [InlineData(20.9f, 50)]
    public void A_run_of_exactly_20_s_gets_the_slow_bonus_shown_and_paid_alike(float seconds, int bonus)
    {
        using var run = new LevelRun(level: 1).PastOpening();
        FinishWith(run, stars: 0, backFlips: 0, frontFlips: 0, seconds: seconds);
        Assert.Equal(bonus.ToString(), run.Text(run.manager.timeBonus));
        Assert.Equal(50 + bonus, SavedProgress.coins);
    }

    [Fact]
    public void The_finish_pays_once_however_often_the_rider_enters_it()
    {
        using var run = new LevelRun(level: 2).PastOpening();
        run.Touch("Finish");
        run.Touch("Finish");
        run.Touch("Finish");
        // Level 2 pays 100 plus the fast bonus of 100; three payments would have made 600.
        Assert.Equal(2 * 50 + 100, SavedProgress.coins);
    }

    [Fact]
    public void Best_stars_never_go_down_and_each_chapter_keeps_its_own()
    {
        using var run = new LevelRun(level: 3).PastOpening();
        FinishWith(run, stars: 3, 0, 0, 30f);
        Assert.Equal((3, 0), (SavedProgress.BestStars(0, 3), SavedProgress.BestStars(1, 3)));
        // Open loads the scene again within the same run, so saved progress and the chosen level 3
        // carry over. Two stars must then leave the best at 3.
        run.Open(ChapterScene.Chapter1).PastOpening();
        FinishWith(run, stars: 2, 0, 0, 30f);
        Assert.Equal(3, SavedProgress.BestStars(0, 3));
        // The chapter is selected before its scene is opened, so the one star is kept under
        // chapter index 1.
        SavedProgress.ChapterSelected = 1;
        run.Open(ChapterScene.Chapter2).PastOpening();
        FinishWith(run, stars: 1, 0, 0, 30f);
        Assert.Equal((3, 1), (SavedProgress.BestStars(0, 3), SavedProgress.BestStars(1, 3)));
    }

    [Fact]
    public void Coin_sums_stop_at_the_largest_balance()
    {
        // Only 10 coins of room remain, and level 1 pays at least 50, so an unchecked integer sum
        // would wrap to a negative balance.
        using var run = new LevelRun(level: 1, beforeLoad: () => ProgressRules.AddCoins(int.MaxValue - 10)).PastOpening();
        run.Touch("Finish");
        Assert.Equal(int.MaxValue, SavedProgress.coins);
        run.ads.videoReady = true;
        run.manager.DoubleCoinsWatchVideo();
        Assert.Equal(int.MaxValue, SavedProgress.coins);
    }

    /// <summary>
    /// The rows vary one condition at a time. Finishing level 1 does not raise a saved count of 4
    /// to 5, so the first row stays closed.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, false)]
    [InlineData(0, 5, 0, true)]
    [InlineData(0, 5, 1, false)]
    [InlineData(1, 5, 0, false)]
    public void The_chapter_2_offer_opens_once_after_five_levels_of_chapter_1(int chapter, int levelsDone, int shownBefore, bool opens)
    {
        using var run = new LevelRun(level: 1, chapter: chapter, beforeLoad: () =>
        {
            PlayerPrefs.SetInt(PrefKeys.Levels(0), levelsDone);
            PlayerPrefs.SetInt(PrefKeys.ShowOnce, shownBefore);
        }).PastOpening();
        run.Touch("Finish");
        run.host.Seconds(GamePlayDesign.CompletePanelDelay);
        Assert.Equal(opens, run.Shown(run.manager.congratulations_PopUp));
        if (opens) Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.ShowOnce));
    }

    private static string AnalyticsLines(GameTestContext run)
    {
        // Pending work is finished before reading, since the line might not be in the file yet. A
        // missing file gives an empty text, so the caller fails on its assertion and not on an
        // exception.
        Platform.PlatformServices.FinishPendingWork();
        var file = Path.Combine(run.dataPath, "analytics.jsonl");
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }
}
