/*
 * Checks that the menu can be played without a pointer. Walk explores a screen by pressing arrows
 * from each control it finds, Usable lists what a pointer could press, and both must equal the
 * expected set in Screens. Further tests play from the consent screen to a level with keys, and
 * check that the back key deals with a full-screen ad before the panel beneath it.
 * UiNavigation.current holds the focus they follow, so the menu must be open first.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Menu;

public sealed class MenuKeyboardTests : MenuFixture
{
    private static readonly KeyCode[] arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];

    /// <summary>Every control the arrows reach from where the focus starts, trying each arrow from each control found.</summary>
    private HashSet<string> Walk()
    {
        var navigation = UiNavigation.current!;
        var start = navigation.focused ?? throw new InvalidOperationException("nothing has the focus on " + panel);
        var seen = new HashSet<Selectable> { start };
        var queue = new Queue<Selectable>([start]);
        // Breadth-first search: a control is queued only the first time it is seen, so the loop
        // ends once no arrow leads anywhere new.
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var key in arrows)
            {
                // Each tap may move the focus, so it is put back before the next arrow is tried;
                // otherwise the arrows would chain instead of all starting from the same control.
                Assert.True(navigation.Focus(from));
                Tap(key);
                if (navigation.focused is { } reached && seen.Add(reached)) queue.Enqueue(reached);
            }
        }
        return seen.Select(c => c.gameObject.name).ToHashSet();
    }

    /// <summary>The controls of what is on top that a pointer could use.</summary>
    private static HashSet<string> Usable(GameObject screen) =>
        screen.GetComponentsInChildren<Selectable>()
            .Where(c => c.gameObject.activeInHierarchy && c.IsInteractable() && c.navigable)
            .Select(c => c.gameObject.name).ToHashSet();

    /// <summary>
    /// Each row holds a panel, the clicks that lead to it from the first panel, and the names
    /// expected there. The garage appears twice because an owned bike offers select, and a locked
    /// one purchase and lock.
    /// </summary>
    public static TheoryData<string, string[], string[]> Screens => new()
    {
        { "NewGamePanel", [], ["career", "garage", "setting", "stats", "reward", "quit", "rateUs", "more", "privacy"] },
        { "garagePanel", ["garage"], ["prevB", "nextB", "select", "garageBack"] },
        { "garagePanel", ["garage", "nextB"], ["prevB", "nextB", "purchase", "lock", "garageBack"] },
        { "chapterSelection", ["career"], ["chapterBack", "play chapter 1", "play chapter 2"] },
        { "LevelSelctionPanel", ["career", "play chapter 1"], ["levelBack", "scrollBack", "scrollNext", "Level 1", "Level 2", "Level 3", "Level 4", "Level 5", "Level 6", "Level 7"] },
        { "settingPanel", ["setting"], ["settingsClose", "music", "Gravity", "quality", "ghosts", "rateUsLink", "moreGames", "privacyPolicy"] },
        { "StatsPopup", ["stats"], ["statsClose"] },
        { "QuitPanel", ["quit"], ["back", "quitYes"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_arrows_reach_every_control_of_every_screen_and_nothing_behind_it(string screen, string[] clicks, string[] controls)
    {
        SavedSettings.GDRPEnable = 1;
        // Six levels done open Level 1 to Level 7 and also the second chapter, as the rows for
        // those two screens expect.
        SavedProgress.SetLevelsCompleted(0, 6);
        SavedProgress.SetLevelsCompleted(1, 0);
        ProgressRules.AddCoins(10000);
        Open();
        foreach (var name in clicks) Click(name);
        Assert.Equal(screen, panel);

        // The screen name doubles as the name of a public MainMenu field, found by reflection, so
        // renaming such a field breaks this lookup at run time and not at compile time.
        Assert.Equal(controls.ToHashSet(), Usable((GameObject)typeof(Game.Menus.MainMenu).GetField(screen)!.GetValue(menu)!));
        Assert.Equal(controls.ToHashSet(), Walk());
    }

    [Fact]
    public void A_new_player_plays_the_menu_with_keys_alone_from_the_consent_screen_to_a_level()
    {
        // Undoes the acceptance stored by the fixture, so that the consent screen appears.
        SavedSettings.ConsentValue = 0;
        Open();
        Assert.Equal("Consent", panel);
        while (focused != "Accept") Tap(KeyCode.RightArrow);
        Tap(KeyCode.Return);
        // Accepting stores 2 and uncovers the privacy notice, which has to be ticked before Ok is
        // pressed.
        Assert.Equal((2, "gdpr"), (SavedSettings.ConsentValue, panel));
        Tap(KeyCode.Return);                       // ticks the notice
        while (focused != "Ok") Tap(KeyCode.RightArrow);
        Tap(KeyCode.Return);
        Assert.Equal("NewGamePanel", panel);
        Assert.Equal(1, SavedSettings.GDRPEnable);

        Assert.Equal("career", focused);
        Tap(KeyCode.Return);
        Assert.Equal(("chapterSelection", "play chapter 1"), (panel, focused));
        Tap(KeyCode.Return);
        Assert.Equal(("LevelSelctionPanel", "Level 1"), (panel, focused));
        Tap(KeyCode.Escape);
        Assert.Equal("chapterSelection", panel);
        // The first Return enters the level grid again and the second presses Level 1, relying on
        // the focus each screen sets for itself.
        Tap(KeyCode.Return);
        Tap(KeyCode.Return);
        Assert.Equal("LoadingPanel", panel);
        Assert.Equal(1, Game.Menus.MainMenu.CurrentLevel);
    }

    [Fact]
    public void The_back_key_closes_a_full_screen_ad_and_reaches_nothing_under_it()
    {
        // Takes the place of the recording service before Open, because this test needs an ad that
        // really covers the screen; entering the garage requests it.
        var ads = new HouseAdService(AdFill.Always);
        PlatformServices.ads = ads;
        SavedSettings.GDRPEnable = 1;
        Open();
        Click("garage");
        Assert.Equal("garagePanel", panel);
        Assert.NotNull(ads.fullScreenAd);

        Tap(KeyCode.Escape);
        Assert.Null(ads.fullScreenAd);
        Assert.Equal("garagePanel", panel);

        // With the ad gone, the same key now reaches the garage and steps back from it.
        Tap(KeyCode.Escape);
        Assert.Equal("NewGamePanel", panel);
    }
}
