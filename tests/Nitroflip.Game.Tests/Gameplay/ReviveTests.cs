/*
 * Plays short headless levels through LevelRun and checks how a crash is paid for and undone. Each
 * test starts a run, usually skips the opening, raises failures by touching tagged objects or
 * calling LevelFail, then advances the clock past a delay and reads the panels, the lives and the
 * bike. With lives left, a crash takes one and a fresh bike appears after ReviveDelay; at zero the
 * offer opens and waits for a click. Lives, the crash flag and the revive point are static, so
 * they are read from their classes and not from the run.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>A crash spends a life and brings a fresh bike back; with none left, the revive offer.</summary>
public class ReviveTests
{
    /// <summary>
    /// The nth checkpoint touched selects point n - 1: two touches give index 1. With none touched
    /// the bike returns to point 0, and a fourth touch stays at 2, the last point.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void A_crash_with_lives_revives_after_a_second_at_the_last_revive_point_in_the_start_plane(int checkpoints, int point)
    {
        using var run = new LevelRun(lives: 3).PastOpening();
        for (var i = 0; i < checkpoints; i++) run.Touch("ReviveCheckpoint");
        // Kept before the crash, because run.bike gives the replacement once the revive has
        // happened.
        var crashed = run.bike.gameObject;
        run.Touch("Ground");
        Assert.Equal(2, LivesHolder.currlifes);
        Assert.Equal("2", run.Text(run.manager.lifesText));
        Assert.False(run.Shown(run.manager.HUD));
        run.host.Seconds(GamePlayDesign.ReviveDelay);
        Assert.False(crashed.exists);
        var fresh = run.bike;
        Assert.Same(fresh.gameObject, run.manager._playerBike);
        Assert.Equal(FixtureLevels.RevivePointX[point], fresh.transform.position.X, 0.01f);
        Assert.Equal(0f, fresh.transform.position.Z);
        Assert.True(run.Shown(run.manager.HUD));
        Assert.False(Motorcycle_Controller.crash);
    }

    /// <summary>
    /// Level 2 sits at index 1 of pointToRevivePlayer. The extra half second lets a badly placed
    /// bike drift or fall away from its point before the position is compared, and the second round
    /// shows that a revived bike can crash and return too.
    /// </summary>
    [Fact]
    public void A_bike_revived_on_a_level_file_stays_at_its_point_and_a_second_crash_brings_it_back_there()
    {
        using var run = new LevelRun(level: 2, chapter: 1, levels: () => new LevelFileChapter(1, 2)).PastOpening();
        var points = run.manager.pointToRevivePlayer[1].transform;
        for (var crash = 1; crash <= 2; crash++)
        {
            run.manager.LevelFail();
            run.host.Seconds(GamePlayDesign.ReviveDelay + 0.5);
            Assert.Equal(0, GamePlayDesign.revivePoint);
            Assert.Equal(points.GetChild(0).position.X, run.bike.transform.position.X, 0.01f);
        }
    }

    [Fact]
    public void In_a_level_the_crash_notice_asks_for_no_key_since_the_bike_comes_back_by_itself()
    {
        using var run = new LevelRun(lives: 3).PastOpening();
        var notice = GameObject.Find("crash notice")!.GetComponent<Text>()!;
        Motorcycle_Controller.crash = true;
        run.host.Frames(2);
        Assert.True(notice.enabled);
        Assert.Equal("CRASHED!", notice.text);
    }

    /// <summary>
    /// The HUD is switched off before the first frame, so the bike has to find its score text under
    /// an inactive object without logging an error.
    /// </summary>
    [Fact]
    public void A_bike_that_starts_while_the_HUD_is_hidden_finds_its_score_text()
    {
        using var run = new LevelRun(beforeFirstFrame: () => GamePlayDesign.Instance!.HUD!.SetActive(false));
        Assert.Equal(0, Runtime.errorCount);
        Assert.Equal("SCORE : 0", run.manager.HUD!.transform.Find("score text")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Three failures in one crash take the lives from 3 to 2 only. After the revive a new failure
    /// counts again, which brings them to 1.
    /// </summary>
    [Fact]
    public void One_crash_spends_one_life_however_many_failures_it_raises()
    {
        using var run = new LevelRun(lives: 3).PastOpening();
        run.Touch("Ground");
        run.Touch("water");
        run.manager.LevelFail();
        Assert.Equal(2, LivesHolder.currlifes);
        run.host.Seconds(GamePlayDesign.ReviveDelay + 0.1);
        run.Touch("water");
        Assert.Equal(1, LivesHolder.currlifes);
    }

    [Fact]
    public void Nothing_fails_a_level_once_its_finish_is_crossed()
    {
        using var run = new LevelRun(lives: 3).PastOpening();
        run.Touch("Finish");
        run.Touch("water");
        run.manager.LevelFail();
        Assert.Equal(3, LivesHolder.currlifes);
        run.host.Seconds(GamePlayDesign.CompletePanelDelay);
        Assert.True(run.Shown(run.manager.LevelCompletePanel));
        Assert.False(run.Shown(run.manager.HUD));
    }

    /// <summary>
    /// The two seconds show that the offer stays open and that no revive comes by itself when lives
    /// are at zero.
    /// </summary>
    [Fact]
    public void Without_lives_the_revive_offer_opens_and_further_failures_spend_nothing()
    {
        using var run = new LevelRun(lives: 0).PastOpening();
        run.Touch("Ground");
        run.manager.LevelFail();
        Assert.True(run.Shown(run.manager.Revivepopup));
        Assert.Equal(0, LivesHolder.currlifes);
        run.host.Seconds(2);
        Assert.True(run.Shown(run.manager.Revivepopup));
    }

    [Fact]
    public void The_offers_video_revives_at_once_when_a_video_is_ready_and_asks_for_one_when_not()
    {
        using var run = new LevelRun(lives: 0).PastOpening();
        run.Touch("Ground");
        run.ads.videoReady = false;
        run.host.Click("watch");
        Assert.Contains("load video 11", run.ads.calls);
        Assert.True(run.Shown(run.manager.Revivepopup));

        run.ads.videoReady = true;
        // Cleared so that the list below holds just the second click's calls, which must match in
        // content and order.
        run.ads.calls.Clear();
        run.host.Click("watch").Frames(2);
        Assert.False(run.Shown(run.manager.Revivepopup));
        Assert.False(Motorcycle_Controller.crash);
        Assert.Equal(["video ready? 11", "hide banner", "hide big banner", "banner 6", "hide native 9", "show video 11"], run.ads.calls);
        // A revive paid for by a video leaves the lives at zero and neither adds nor takes one.
        Assert.Equal(0, LivesHolder.currlifes);
    }

    [Fact]
    public void Closing_the_offer_fails_the_level_and_a_control_after_a_revive_drives_the_new_bike()
    {
        using var run = new LevelRun(lives: 0).PastOpening();
        run.Touch("Ground");
        run.host.Click("cross");
        Assert.False(run.Shown(run.manager.Revivepopup));
        Assert.True(run.Shown(run.manager.LevelFailPanel));
        Assert.Equal(run.manager.MODE_FAIL, run.manager.CURRMODE);
        Assert.Contains("interstitial 8", run.ads.calls);

        // Revives after the level has already failed, so the throttle press must reach the new
        // bike and not the one that crashed.
        run.manager.RevivePlayer();
        run.host.Frames(2);
        run.host.PressButton("throttle");
        Assert.True(run.bike.isAccBtn);
    }
}
