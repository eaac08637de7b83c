/*
 * Runs the garage screen of the real menu scene through button clicks and checks browsing, buying
 * and selecting bikes. The constructor stores the accepted privacy notice and 5000 coins before it
 * opens the menu and enters the garage, so each test begins at bike 0 with the same purse. The
 * private helpers read the panel by child position, so reordering the children of
 * StoreUpgradePanel breaks them. Outcomes are compared both on screen and in SavedProgress, which
 * has to agree with what the player sees.
 */
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Content.Menu;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Menu;

public sealed class GarageTests : MenuFixture
{
    public GarageTests()
    {
        SavedSettings.GDRPEnable = 1;
        ProgressRules.AddCoins(5000);
        Open().Click("garage");
    }

    /// <summary>
    /// Meaningful only while the shown bike is locked, because the price bar is hidden for an owned
    /// one.
    /// </summary>
    private string price => menu.StoreUpgradePanel!.transform.GetChild(4).GetChild(0).GetComponent<Engine.UI.Text>()!.text;

    private string cardTag(int bike) =>
        menu.StoreUpgradePanel!.transform.GetChild(0).GetChild(bike).GetComponent<BikePriceTag>()!.label!.text;

    private bool StoreChildShown(int index) => menu.StoreUpgradePanel!.transform.GetChild(index).gameObject.activeSelf;

    /// <summary>
    /// Reading this also asserts that exactly one card is active; two visible cards, or none, fail
    /// the test here.
    /// </summary>
    private int shownCard
    {
        get
        {
            var cards = menu.StoreUpgradePanel!.transform.GetChild(0);
            var shown = Enumerable.Range(0, cards.childCount).Where(i => cards.GetChild(i).gameObject.activeSelf).ToArray();
            Assert.Single(shown);
            return shown[0];
        }
    }

    [Fact]
    public void Browsing_wraps_at_both_ends_and_each_bike_shows_its_card_price_and_lock()
    {
        Assert.Equal(("garagePanel", 0, 0), (panel, menu.bikeIndex, shownCard));
        Assert.True(StoreChildShown(3), "bike 0 is owned: select shown");

        (string press, int bike, string price)[] steps =
        [
            ("nextB", 1, "3000"), ("nextB", 2, "6000"), ("prevB", 1, "3000"), ("prevB", 0, ""), ("prevB", 5, "15000"), ("nextB", 0, ""),
        ];
        // An empty price marks an owned bike, so its price text is not read. The indices run from
        // 0 to 5: prevB at 0 lands on 5, and nextB at 5 returns to 0.
        foreach (var (press, bike, expectedPrice) in steps)
        {
            Click(press);
            Assert.Equal(bike, menu.bikeIndex);
            Assert.Equal(bike, shownCard);
            Assert.Equal([bike], Enumerable.Range(0, menu.Bikes.Length).Where(i => menu.Bikes[i].activeSelf));
            Assert.Same(menu.Bikes[bike].transform, SmoothCamera2D.instance!.target);
            var locked = expectedPrice.Length > 0;
            Assert.Equal(!locked, StoreChildShown(3));
            Assert.Equal(locked, menu.PriceBar!.activeSelf);
            if (locked) Assert.Equal(expectedPrice, price);
        }
    }

    [Fact]
    public void With_5000_coins_bike_2_is_out_of_reach_and_bike_1_is_bought_for_3000()
    {
        Click("nextB").Click("nextB").Click("purchase");
        Assert.Equal((5000, false), (SavedProgress.coins, SavedProgress.IsBikeOwned(2)));
        Assert.True(menu.LockedText!.activeSelf);
        Assert.True(StoreChildShown(6), "the not-enough-coins note");
        // Both notes are timed, and 1.05 s is just past the second after which they must be gone.
        host.Seconds(1.05);
        Assert.False(menu.LockedText.activeSelf);
        Assert.False(StoreChildShown(6));

        Click("prevB");
        Assert.Equal("PRICE 3000 COINS", cardTag(1));
        Click("purchase");
        // 5000 - 3000 leaves 2000, and the card, coin text and buttons below must follow without
        // reopening the garage.
        Assert.Equal((2000, true), (SavedProgress.coins, SavedProgress.IsBikeOwned(1)));
        Assert.Equal(BikePriceTag.Owned, cardTag(1));
        Assert.Equal("2000", menu.coinsText!.text);
        Assert.True(StoreChildShown(3), "select is offered for the bike just bought");
        Assert.False(menu.PriceBar!.activeSelf);
    }

    [Fact]
    public void A_bike_already_owned_is_never_paid_for_again()
    {
        Click("nextB").Click("purchase");
        Assert.Equal(2000, SavedProgress.coins);
        // Calls the dispatcher directly, since the screen offers the purchase button only for a
        // locked bike.
        menu.MainMenuButtons("purchase");
        Assert.Equal(2000, SavedProgress.coins);
        Click("prevB");
        menu.MainMenuButtons("purchase");
        Assert.Equal(2000, SavedProgress.coins);
    }

    [Fact]
    public void Select_chooses_the_bike_for_the_next_level_and_a_relaunch_shows_it_with_its_card()
    {
        Click("nextB").Click("purchase").Click("select");
        Assert.Equal(("NewGamePanel", 1, 1), (panel, SavedProgress.bikes, MainMenu.CurrentBike));

        Reopen();
        // Reopening resets class-wide values, so CurrentBike falls back to 0, while bikeIndex is
        // restored from the saved choice.
        Assert.Equal(0, MainMenu.CurrentBike);
        Assert.Equal(1, menu.bikeIndex);
        Assert.True(menu.Bikes[1].activeSelf);
        Assert.Same(menu.Bikes[1].transform, SmoothCamera2D.instance!.target);
        Assert.Equal(1, shownCard);
    }
}
