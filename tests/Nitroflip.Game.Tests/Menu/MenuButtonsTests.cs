/*
 * Checks the menu's button dispatcher and its back key: which panel each leads to and which ads it
 * requests. The constructor opens the menu past the privacy notice and empties the ad record, so a
 * test sees just the requests its own action caused. Back-key tests set the starting panel
 * directly through OnlyShow, while dispatcher tests pass names to Press, which needs no button of
 * that name on screen.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Tests.Menu;

public sealed class MenuButtonsTests : MenuFixture
{
    public MenuButtonsTests()
    {
        Game.State.SavedSettings.GDRPEnable = 1;
        Open();
        ads.calls.Clear();
    }

    /// <summary>
    /// An unknown name throws, so a misspelt panel in the test data fails instead of being skipped.
    /// </summary>
    private GameObject Panel(string name) => name switch
    {
        "NewGamePanel" => menu.NewGamePanel!,
        "garagePanel" => menu.garagePanel!,
        "chapterSelection" => menu.chapterSelection!,
        "LevelSelctionPanel" => menu.LevelSelctionPanel!,
        "QuitPanel" => menu.QuitPanel!,
        "settingPanel" => menu.settingPanel!,
        _ => throw new ArgumentException(name),
    };

    /// <summary>Only <paramref name="name"/> of the menu's own panels is up, as the player would have left it.</summary>
    private void OnlyShow(string name)
    {
        foreach (var other in (string[])["NewGamePanel", "garagePanel", "chapterSelection", "LevelSelctionPanel", "QuitPanel", "settingPanel"])
            Panel(other).SetActive(other == name);
        // The frame runs before the record is emptied, so requests caused by switching panels are
        // not counted against the next key press.
        host.Frame();
        ads.calls.Clear();
    }

    /// <summary>
    /// A null ad means that no request at all may be made. The chapterSelection row expects the
    /// panel to stay up.
    /// </summary>
    [Theory]
    [InlineData("NewGamePanel", "QuitPanel", "interstitial 0")]
    [InlineData("garagePanel", "NewGamePanel", null)]
    [InlineData("LevelSelctionPanel", "chapterSelection", null)]
    [InlineData("QuitPanel", "NewGamePanel", null)]
    [InlineData("settingPanel", "NewGamePanel", null)]
    [InlineData("chapterSelection", "chapterSelection", null)]
    public void The_back_key_takes_one_step_back_from_the_panel_shown(string from, string to, string? ad)
    {
        OnlyShow(from);
        Tap(KeyCode.Escape);
        Assert.Equal(to, panel);
        Assert.Equal(ad is null ? [] : [ad], ads.calls);
    }

    [Fact]
    public void A_gamepad_B_is_the_back_key_too()
    {
        Tap(KeyCode.Joystick1Button1);
        Assert.Equal("QuitPanel", panel);
        Tap(KeyCode.Joystick1Button1);
        Assert.Equal("NewGamePanel", panel);
    }

    /// <summary>
    /// Ads are listed in request order, joined by commas. "Career" shows that names are
    /// case-sensitive, and a name without a row still clicks but changes nothing.
    /// </summary>
    [Theory]
    [InlineData("career", "chapterSelection", "hide banner,hide big banner,banner 1,native 1,interstitial 3")]
    [InlineData("garage", "garagePanel", "hide banner,hide big banner,banner 1,native 1,interstitial 1")]
    [InlineData("setting", "settingPanel", "")]
    [InlineData("quit", "QuitPanel", "")]
    [InlineData("back", "QuitPanel", "interstitial 0")]
    [InlineData("sound", "QuitPanel", "interstitial 0")]
    [InlineData("adclose", "NewGamePanel", "")]
    [InlineData("close", "NewGamePanel", "")]
    [InlineData("Career", "NewGamePanel", "")]
    [InlineData("no such button", "NewGamePanel", "")]
    public void Every_name_clicks_and_runs_its_row_of_the_dispatcher(string name, string shows, string adRequests)
    {
        var click = GameSoundsHandler.instance!.clickFXSound!;
        // Silenced first, so isPlaying afterwards can only come from this press.
        click.Stop();
        Press(name);
        Assert.True(click.isPlaying, "the click sound plays for every name");
        Assert.Equal(shows, panel);
        Assert.Equal(adRequests, string.Join(",", ads.calls));
    }

    [Fact]
    public void Quit_yes_asks_the_app_to_quit()
    {
        Press("quit").Press("quitYes");
        Assert.True(Application.quitRequested);
    }
}
