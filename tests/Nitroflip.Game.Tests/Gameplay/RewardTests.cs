/*
 * Checks the rewards behind the complete and fail panels by clicking their buttons in a headless
 * run and reading saved progress afterwards. The fake ad service's videoReady flag decides whether
 * a click may pay out, and its call list shows whether a video was played. Progress that must
 * exist beforehand is written in beforeLoad, ahead of the scene.
 */
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>What the panels' rewarded videos pay for: double coins, skip and continue.</summary>
public class RewardTests
{
    [Fact]
    public void Double_coins_pays_the_total_again_and_doubles_the_shown_total_each_time()
    {
        // Level 3 after 20 s with nothing else: 150 + 50 = 200.
        using var run = new LevelRun(level: 3, beforeLoad: () => ProgressRules.AddCoins(1000)).PastOpening();
        // Writing the timer directly sets the time part of the score without riding for that long.
        run.manager.GameStartTimer = 25f;
        run.host.Frame();
        run.Touch("Finish");
        Assert.Equal(1200, SavedProgress.coins);
        run.host.Seconds(GamePlayDesign.CompletePanelDelay);
        run.host.Click("doublecoins");
        // The first click pays 200 again (1200 to 1400) and shows 400; the second pays those 400
        // (1400 to 1800) and shows 800.
        Assert.Equal((1400, "400"), (SavedProgress.coins, run.Text(run.manager.totalScore)));
        run.host.Click("doublecoins");
        Assert.Equal((1800, "800"), (SavedProgress.coins, run.Text(run.manager.totalScore)));
        Assert.Contains("show video 11", run.ads.calls);
    }

    [Fact]
    public void Without_a_ready_video_double_coins_skip_and_continue_change_nothing()
    {
        using var run = new LevelRun(level: 2, lives: 0, beforeLoad: () => PlayerPrefs.SetInt(PrefKeys.Levels(0), 1)).PastOpening();
        run.ads.videoReady = false;
        run.Touch("Ground");
        run.manager.OnReviveCrossClicked();
        // The 120 frames give a wrongly started scene change time to show before the scene is
        // compared.
        run.host.Click("skiplevel").Click("continue").Frames(120);
        Assert.Equal((1, ChapterScene.Chapter1), (SavedProgress.LevelsCompleted(0), run.scene));
        Assert.True(run.Shown(run.manager.LevelFailPanel));
        Assert.DoesNotContain("show video 11", run.ads.calls);
    }

    /// <summary>
    /// Level 6 after 5 stored raises the count to 6; a repeat of level 6 leaves it at 6, and
    /// skipping level 3 with 5 stored must not lower it.
    /// </summary>
    [Theory]
    [InlineData(6, 5, 6)]
    [InlineData(6, 6, 6)]
    [InlineData(3, 5, 5)]
    public void A_skip_counts_the_level_done_when_it_is_the_next_one_or_later(int level, int stored, int expected)
    {
        using var run = new LevelRun(level: level, levels: () => new FixtureLevels(count: 6), beforeLoad: () => PlayerPrefs.SetInt(PrefKeys.Levels(0), stored));
        run.manager.SkipLevelWatchVideo();
        Assert.Equal(expected, SavedProgress.LevelsCompleted(0));
        Assert.Equal(0, SavedProgress.coins);
        Assert.True(GamePlayDesign.isLevelComplete);
        run.host.Seconds(GamePlayDesign.LeaveDelay + 0.6);
        Assert.Equal(GamePlayDesign.MainMenuScene, run.scene);
    }

    /// <summary>
    /// Continue loads the scene anew, hence the different manager, while the star count is static
    /// and outlives it. Two stars therefore stay 2 after a signal and go to 0 without one; the
    /// revive point returns to -1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Continue_reloads_the_level_keeping_the_stars_only_after_a_signal(bool signalPassed, int starsAfter)
    {
        using var run = new LevelRun(lives: 0).PastOpening();
        BodyTrigger.Star = 2;
        if (signalPassed) run.Touch("signal");
        run.Touch("Ground");
        run.manager.OnReviveCrossClicked();
        var before = run.manager;
        run.host.Click("continue").Frames(2);
        Assert.NotSame(before, run.manager);
        Assert.Equal((starsAfter, -1), (BodyTrigger.Star, GamePlayDesign.revivePoint));
    }
}
