/*
 * Follows a level through its opening, clock, pausing, back key and exits, using LevelRun to step
 * time and press keys or buttons. State is read from the manager, from Time.timeScale and from the
 * static flags handed to the menu. Several tests stop just before and just after a delay to pin
 * down when a change happens. A reload creates a new manager, so tests that restart keep the old
 * one to compare with.
 */
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>The level's clock, pause and resume, the back key, and the ways out of a level.</summary>
public class LevelFlowTests
{
    [Fact]
    public void The_opening_counts_down_and_hands_over_while_the_clock_runs_from_the_first_frame()
    {
        // Chapter 2 opens every level plainly.
        using var run = new LevelRun(chapter: 1);
        var m = run.manager;
        Assert.False(run.Shown(m.HUD));
        Assert.True(run.Shown(m.Loading));
        // The checkpoints lie at 3.05, 5.05 and 6.55 s: loading has ended, the countdown has gone
        // from 3 to 1, then the HUD is up. The clock reads 00:06 at the end because it also
        // counted the loading and the countdown.
        run.host.Seconds(3.05);
        Assert.False(run.Shown(m.Loading));
        Assert.Equal("3", run.Text(m.TimerText));
        run.host.Seconds(2);
        Assert.Equal("1", run.Text(m.TimerText));
        run.host.Seconds(1.5);
        Assert.True(run.Shown(m.HUD));
        Assert.False(run.Shown(m.TimerText!.gameObject));
        Assert.Equal("00:06", run.Text(m.GameTimerText));
    }

    [Fact]
    public void The_clock_shows_minutes_and_seconds_and_timeS_is_whole_seconds()
    {
        using var run = new LevelRun().PastOpening();
        // Four frames carry the clock past 67 s, which is one minute and seven seconds.
        run.manager.GameStartTimer = 66.95f;
        run.host.Frames(4);
        Assert.Equal("01:07", run.Text(run.manager.GameTimerText));
        Assert.Equal(67f, GamePlayDesign.timeS);
        run.Touch("Finish");
        // The finish must have stopped the clock, so a further second leaves exactly the same
        // value.
        var stopped = run.manager.GameStartTimer;
        run.host.Seconds(1);
        Assert.Equal(stopped, run.manager.GameStartTimer);
    }

    [Fact]
    public void The_first_pause_freezes_after_its_animation_a_later_one_at_once()
    {
        using var run = new LevelRun().PastOpening();
        var m = run.manager;
        m.LevelPause();
        Assert.True(run.Shown(m.LevelPausePanel));
        Assert.Equal(m.MODE_PAUSE, m.CURRMODE);
        // The freeze falls between 1.4 and 1.6 s after the first pause, leaving the panel's
        // animation time to play at normal speed.
        run.host.Seconds(1.4);
        Assert.Equal(1f, Time.timeScale);
        run.host.Seconds(0.2);
        Assert.Equal(0f, Time.timeScale);
        var clock = m.GameStartTimer;
        run.host.Seconds(1);
        Assert.Equal(clock, m.GameStartTimer);

        // Resuming sets the mode to -1, meaning no panel. The next pause is checked without
        // playing a frame, so its freeze must happen inside the call.
        m.LevelResume();
        Assert.Equal((1f, -1), (Time.timeScale, m.CURRMODE));
        m.LevelPause();
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_resume_within_the_first_pauses_animation_cancels_the_freeze()
    {
        using var run = new LevelRun().PastOpening();
        run.manager.LevelPause();
        run.host.Seconds(0.5);
        run.manager.LevelResume();
        // This passes the moment when the freeze was due. Left uncancelled, it would stop the game
        // with the panel closed and the HUD showing.
        run.host.Seconds(2);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(run.Shown(run.manager.HUD));
    }

    /// <summary>
    /// The two flags are the panel and the HUD after the key. Only the pause panel is closed by it;
    /// failure and completion panels stay while the HUD returns.
    /// </summary>
    public static TheoryData<string, Action<LevelRun>, bool, bool> BackKey => new()
    {
        { "no panel: pauses", _ => { }, true, false },
        { "pause panel: resumes and closes it", r => r.manager.LevelPause(), false, true },
        { "failure panel: resumes, the panel stays", r => r.manager.Fail(), true, true },
        { "completion panel: resumes, the panel stays", r => r.manager.Complete(), true, true },
    };

    [Theory]
    [MemberData(nameof(BackKey))]
    public void The_back_key_pauses_or_resumes(string why, Action<LevelRun> open, bool panelAfter, bool hudAfter)
    {
        using var run = new LevelRun().PastOpening();
        open(run);
        // The panel is picked before the key is pressed, because the key changes the mode: 2 is
        // failure, 1 completion, anything else the pause panel.
        var panel = run.manager.CURRMODE switch { 2 => run.manager.LevelFailPanel, 1 => run.manager.LevelCompletePanel, _ => run.manager.LevelPausePanel };
        run.host.Press(KeyCode.Escape).Frame().Release(KeyCode.Escape).Frame();
        Assert.True((panelAfter, hudAfter) == (run.Shown(panel), run.Shown(run.manager.HUD)), why);
    }

    [Fact]
    public void Restart_reloads_the_level_from_its_start_with_no_stars_and_no_signal()
    {
        using var run = new LevelRun(level: 2).PastOpening();
        BodyTrigger.Star = 2;
        run.Touch("signal");
        run.manager.LevelPause();
        var before = run.manager;
        // Two seconds let the first pause freeze the game, so restart is tested from a time scale
        // of 0 and has to bring it back to 1.
        run.host.Seconds(2);
        run.host.Click("restart").Frames(2);
        Assert.NotSame(before, run.manager);
        Assert.Equal((ChapterScene.Chapter1, 0, false, 1f), (run.scene, BodyTrigger.Star, GamePlayDesign.isCheckPointCollected, Time.timeScale));
    }

    [Theory]
    [InlineData("home", true, false)]
    [InlineData("next", false, true)]
    public void Home_and_next_hand_over_to_the_menu_with_the_flags_it_reads(string button, bool levelPanel, bool levelComplete)
    {
        using var run = new LevelRun().PastOpening();
        if (button == "home")
        {
            run.manager.LevelPause();
            // Home is clicked before the first pause has frozen time, whereas next needs the
            // completion panel and so waits out its delay.
            run.host.Seconds(0.3);
        }
        else
        {
            run.Touch("Finish");
            run.host.Seconds(GamePlayDesign.CompletePanelDelay);
        }
        run.host.Click(button);
        // The flags are set by the click itself, while the scene changes only after LeaveDelay:
        // still the chapter 0.1 s before it, the menu 0.2 s after.
        Assert.Equal((levelPanel, levelComplete), (GamePlayDesign.LevelPanel, GamePlayDesign.isLevelComplete));
        run.host.Seconds(GamePlayDesign.LeaveDelay - 0.1);
        Assert.Equal(ChapterScene.Chapter1, run.scene);
        run.host.Seconds(0.3);
        Assert.Equal(GamePlayDesign.MainMenuScene, run.scene);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Keys_work_an_open_panel_and_leave_the_arrows_to_the_bike_while_riding()
    {
        using var run = new LevelRun().PastOpening();
        var panels = run.manager.LevelPausePanel!.transform.parent!.GetComponent<Canvas>()!;
        // With navigation off, the panels' canvas leaves the arrow keys to the bike; opening a
        // panel turns focus on, starting at resume.
        Assert.False(panels.navigation);
        run.manager.LevelPause();
        run.host.Frames(2);
        Assert.Equal("resume", UiNavigation.current!.focused!.name);
        run.host.Press(KeyCode.DownArrow).Frame().Release(KeyCode.DownArrow).Frame();
        Assert.Equal("restart", UiNavigation.current.focused!.name);
        var before = run.manager;
        // Return presses the focused restart button, and a different manager proves that the level
        // was loaded again.
        run.host.Press(KeyCode.Return).Frame().Release(KeyCode.Return).Frames(2);
        Assert.NotSame(before, run.manager);
    }
}
