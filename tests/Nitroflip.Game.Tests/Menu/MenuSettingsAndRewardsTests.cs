/*
 * Checks the menu's settings, coin reward, statistics popup and hints against the real scene,
 * comparing what the screen shows with the static state and saved preferences behind it. Press
 * calls the menu's button handler by name, while Click goes through the host to a named object;
 * both then run one frame. Reopen stands for a new launch, so a value that survives it must have
 * been saved. The host and the list of recorded ad calls come from the base fixture.
 */
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Replays;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Menu;

public sealed class MenuSettingsAndRewardsTests : MenuFixture
{
    /// <summary>
    /// Runs after the base constructor has accepted consent and before any test opens the menu.
    /// </summary>
    public MenuSettingsAndRewardsTests() => SavedSettings.GDRPEnable = 1;

    [Fact]
    public void The_audio_toggle_pauses_all_audio_and_a_relaunch_keeps_it()
    {
        Open().Press("music");
        // The saved number is inverted against isMusic: 1 means muted, 0 means playing.
        Assert.Equal((1, true, false), (SavedSettings.music, AudioListener.pause, menu.isMusic));
        Assert.Equal((false, true), (menu.MusicOnOffSprite[0].activeSelf, menu.MusicOnOffSprite[1].activeSelf));

        Reopen();
        Assert.Equal((true, false), (AudioListener.pause, menu.isMusic));
        Assert.True(menu.MusicOnOffSprite[1].activeSelf);

        Press("music");
        Assert.Equal((0, false, true), (SavedSettings.music, AudioListener.pause, menu.isMusic));
    }

    [Fact]
    public void The_steering_toggle_saves_the_scheme_and_a_relaunch_starts_with_it()
    {
        Open().Press("control");
        Assert.Equal(("true", true, true), (SavedSettings.control, MainMenu.isAcceleormeter, menu.isControl));
        // The scheme in use has its own button disabled: with the accelerometer on, Gravity is
        // locked and Handle can be pressed.
        Assert.Equal((true, false), (menu.Handle!.interactable, menu.Gravity!.interactable));

        Reopen();
        Assert.True(MainMenu.isAcceleormeter);
        Assert.Equal((false, true), (menu.ControlImage[0].activeSelf, menu.ControlImage[1].activeSelf));
        Press("control");
        Assert.Equal(("false", false), (SavedSettings.control, MainMenu.isAcceleormeter));
        Assert.Equal((false, true), (menu.Handle.interactable, menu.Gravity.interactable));
    }

    [Fact]
    public void The_picture_quality_button_steps_auto_low_high_and_a_relaunch_keeps_the_choice()
    {
        Open().Click("setting");
        // Looked up on each call, because Reopen builds a new scene and a kept Text would belong
        // to the old one.
        var label = () => GameObject.Find("quality")!.transform.GetChild(0).GetComponent<Text>()!.text;
        Assert.Equal("AUTO", label());
        Click("quality");
        Assert.Equal(("LOW", RenderQualityChoice.Low), (label(), RenderQuality.choice));
        Click("quality");
        Assert.Equal(("HIGH", RenderQualityChoice.High), (label(), RenderQuality.choice));

        Reopen().Click("setting");
        Assert.Equal("HIGH", label());
        // The third step wraps round: Auto, Low, High, then Auto again.
        Click("quality");
        Assert.Equal(RenderQualityChoice.Auto, RenderQuality.choice);
    }

    [Fact]
    public void The_ghost_button_turns_the_ghost_off_and_on_and_a_relaunch_keeps_the_choice()
    {
        Open().Click("setting");
        var label = () => GameObject.Find("ghosts")!.transform.GetChild(0).GetComponent<Text>()!.text;
        Assert.Equal(("ON", true), (label(), GhostSetting.enabled));
        Click("ghosts");
        Assert.Equal(("OFF", false), (label(), GhostSetting.enabled));

        Reopen().Click("setting");
        Assert.Equal("OFF", label());
        Click("ghosts");
        Assert.True(GhostSetting.enabled);
    }

    [Fact]
    public void Free_coins_with_a_video_ready_pay_100_before_the_video_and_congratulate()
    {
        ads.videoReady = true;
        Open();
        // Drops the requests recorded while the menu opened, so the list below holds just what the
        // button caused.
        ads.calls.Clear();
        Press("reward");
        Assert.Equal(100, SavedProgress.coins);
        Assert.Equal("100", menu.coinsText!.text);
        Assert.Equal("congoratDialog", panel);
        Assert.Equal(["video ready? 11", "show video 11"], ads.calls);
    }

    [Fact]
    public void Free_coins_without_a_video_pay_nothing_ask_for_one_and_say_none_was_found()
    {
        Open();
        ads.calls.Clear();
        Click("reward");
        Assert.Equal(0, SavedProgress.coins);
        Assert.Equal("NewGamePanel", panel);
        Assert.Contains("load video 11", ads.calls);

        // The waits add up: the label is read about 0.2, 1.9 and 2.6 seconds after the click.
        host.Seconds(0.2);
        Assert.StartsWith("Loading", menu.loading_text!.text);
        host.Seconds(1.7);
        Assert.Equal("Video Not Found!", menu.loading_text.text);
        host.Seconds(0.7);
        Assert.Equal("", menu.loading_text.text);
    }

    [Fact]
    public void The_statistics_popup_shows_the_last_level_as_it_was_recorded()
    {
        // These are static values, set before the menu opens as a finished level would leave them.
        Motorcycle_Controller.maxAirTime = 2.46f;
        BodyTrigger.totalPoints = 712;
        LastLevelStats.Record(backFlips: 3, frontFlips: 1, stars: 2, levelSeconds: 47f);
        Open();
        ads.calls.Clear();
        Click("stats");

        Assert.Equal("StatsPopup", panel);
        // Air time is rounded to one decimal for display, so 2.46 reads "2.5 s".
        Assert.Equal(("3", "1", "47", "2", "712", "2.5 s"),
            (menu.backflip!.text, menu.frontflip!.text, menu.timespent!.text, menu.starscolected!.text, menu.coinsearned!.text, menu.maxAirTime!.text));
        Assert.Equal(["hide banner", "hide big banner", "banner 1", "native 1"], ads.calls);

        ads.calls.Clear();
        Click("statsClose");
        Assert.Equal("NewGamePanel", panel);
        Assert.Equal(["interstitial 3"], ads.calls);
        // The preference keeps the unrounded 2.46, compared here to three decimals.
        Assert.Equal(2.46f, PlayerPrefs.GetFloat(PrefKeys.MaxAirTime), 3);
    }

    [Fact]
    public void Hints_come_from_every_entry_of_the_list_the_last_included()
    {
        Open();
        var seen = new HashSet<string>();
        // Samples the hint 120 times over 360 simulated seconds, giving each entry many chances to
        // appear.
        for (var i = 0; i < 120; i++)
        {
            host.Seconds(3);
            seen.Add(menu.hintsText!.text);
        }
        // Set equality works both ways: an entry never shown fails, and so does a text that is not
        // in the list.
        Assert.Equal(menu.temp.ToHashSet(), seen);
    }
}
