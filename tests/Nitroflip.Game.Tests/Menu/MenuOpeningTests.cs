/*
 * Checks the state in which the menu opens, given saved settings and the static flags left by a
 * level. Each test stores its values before calling Open, because the menu reads them while it
 * loads; the fixture's ad recorder then shows whether and how the ad service was started. The
 * saved consent value decides that start: 0 holds it back, 1 starts it without consent and 2 with
 * consent.
 */
using Nitroflip.Engine.Audio;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Menu;

public sealed class MenuOpeningTests : MenuFixture
{
    [Fact]
    public void A_fresh_install_opens_on_the_first_panel_under_the_consent_screen_and_privacy_notice_with_every_default()
    {
        SavedSettings.ConsentValue = 0;
        Open();

        // Three layers are up at once, and panel names the topmost one.
        Assert.Equal("Consent", panel);
        Assert.True(Shown(menu.gdpr));
        Assert.True(Shown(menu.NewGamePanel));
        Assert.Equal(("0", "0 Lives"), (menu.coinsText!.text, menu.LivesText!.text));
        Assert.True(SavedProgress.IsBikeOwned(0));
        Assert.Equal((true, false, false), (menu.Gravity!.interactable, menu.Handle!.interactable, MainMenu.isAcceleormeter));
        Assert.Equal((true, false), (menu.ControlImage[0].activeSelf, menu.ControlImage[1].activeSelf));
        Assert.Equal((true, false, false), (menu.MusicOnOffSprite[0].activeSelf, menu.MusicOnOffSprite[1].activeSelf, AudioListener.pause));
        Assert.Equal(0, menu.bikeIndex);
        Assert.True(menu.Bikes[0].activeSelf);
        Assert.DoesNotContain(ads.calls, c => c.StartsWith("initialise"));

        // Emptied so that the list shows just the requests that arrive about a second after
        // opening.
        ads.calls.Clear();
        host.Seconds(1.05);
        Assert.Equal(["hide banner", "hide big banner", "banner 1", "native 1"], ads.calls);
    }

    [Theory]
    [InlineData(true, false, "NewGamePanel")]
    [InlineData(false, true, "LevelSelctionPanel")]
    public void The_way_the_last_level_was_left_picks_the_opening_panel(bool home, bool next, string opens)
    {
        SavedSettings.GDRPEnable = 1;
        SavedSettings.ConsentValue = 2;
        SavedProgress.bikes = 2;
        // These statics stand for what a gameplay scene leaves behind. The star count and
        // checkpoint flag must be cleared by opening the menu, while the two flags that pick the
        // panel must survive it.
        GamePlayDesign.LevelPanel = home;
        GamePlayDesign.isLevelComplete = next;
        BodyTrigger.Star = 2;
        GamePlayDesign.isCheckPointCollected = true;

        Open();

        Assert.Equal(opens, panel);
        Assert.Equal((0, false), (BodyTrigger.Star, GamePlayDesign.isCheckPointCollected));
        Assert.Equal(2, menu.bikeIndex);
        Assert.Same(menu.Bikes[2].transform, SmoothCamera2D.instance!.target);
        // Only the first two calls matter, since the service has to be started before a video is
        // loaded; later requests are ignored.
        Assert.Equal(["initialise True", "load video 11"], ads.calls.Take(2));
        // The gameplay scene clears the flags, not the menu.
        Assert.Equal((home, next), (GamePlayDesign.LevelPanel, GamePlayDesign.isLevelComplete));
    }

    [Fact]
    public void After_a_declined_consent_the_menu_starts_the_ad_service_without_consent()
    {
        SavedSettings.GDRPEnable = 1;
        SavedSettings.ConsentValue = 1;
        Open();
        Assert.Equal(["initialise False", "load video 11"], ads.calls.Take(2));
        // Searches the whole record, so a later start with consent would fail as well.
        Assert.DoesNotContain("initialise True", ads.calls);
    }

    [Fact]
    public void A_saved_bike_index_the_garage_does_not_have_shows_bike_0()
    {
        // Far outside the bike array: the menu must fall back to index 0 instead of failing on the
        // lookup.
        SavedProgress.bikes = 99;
        Open();
        Assert.Equal(0, menu.bikeIndex);
        Assert.True(menu.Bikes[0].activeSelf);
    }
}
