using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The garage, which is also the bike store panel: the bike stands on its platform between two
/// arrows, its card on the left. Children by index, as the garage addresses them: 0 the info
/// cards (child n for bike n), 1 previous, 2 next, 3 SELECT, 4 the price bar (child 0 the price,
/// then the coin and BUY), 5 the lock over the bike (a second way to buy), 6 the not-enough-coins
/// note; then the heading and the back button. The "not enough coins" toast sits on the canvas.
/// </summary>
internal static class GaragePanel
{
    private static readonly Vector2 cardSize = new(620f, 560f);

    /// <summary>SELECT and the price bar stand above the band along the bottom edge that a banner ad takes, at every window shape.</summary>
    private const float BottomRowY = 150f;

    private static readonly string[] taglines =
    [
        "The all-rounder.\nEvery bike is measured against it.",
        "Light trials bike:\nsoft, grippy, jumps highest.",
        "Heavy tourer: stiff and planted,\nslow to turn over.",
        "Road racer: firm, light on grip,\nslides on the gas.",
        "Motocross bike:\nlong travel and the most grip.",
        "Stunt special: the quickest\nflipper of the line-up.",
    ];

    public static void Build(Canvas canvas, MainMenuController menu)
    {
        var panel = GameWidgets.Group("garagePanel", canvas);
        menu.garagePanel = panel.gameObject;
        menu.StoreUpgradePanel = panel.gameObject;

        var cards = GameWidgets.Group("Info cards", panel);
        for (var bike = 0; bike < BikeVariants.Count; bike++) InfoCard(cards, bike).Hidden();

        GameWidgets.IconButton("prevB", panel, GameIcons.ArrowLeft, 120f).Around(new Vector2(0.42f, 0.42f), Vector2.Zero, new Vector2(120f, 120f))
            .Dispatch(menu, MenuControls.Dispatcher);
        GameWidgets.IconButton("nextB", panel, GameIcons.ArrowRight, 120f).Around(new Vector2(0.86f, 0.42f), Vector2.Zero, new Vector2(120f, 120f))
            .Dispatch(menu, MenuControls.Dispatcher).First();
        GameWidgets.Button("select", panel, "SELECT", GameTheme.Primary, GameIcons.Check).Around(new Vector2(0.64f, 0f), new Vector2(0f, BottomRowY), new Vector2(440f, 110f))
            .Dispatch(menu, MenuControls.Dispatcher);
        menu.PriceBar = PriceBar(panel, menu).gameObject;
        var padlock = GameWidgets.IconButton("lock", panel, GameIcons.Lock, 150f).Around(new Vector2(0.64f, 0.62f), Vector2.Zero, new Vector2(150f, 150f))
            .Sends(menu, "purchase");
        padlock.transform.GetChild(0).GetComponent<Image>()!.color = GameTheme.Gold;
        padlock.Hidden();
        GameWidgets.Label("NoCoinsNote", panel, "Finish levels or take the free coins to earn more", GameTheme.Small, GameTheme.Bad)
            .Around(new Vector2(0.64f, 0f), new Vector2(0f, BottomRowY + 130f), new Vector2(900f, 44f)).Hidden();

        ScreenHeading.Title(panel, "GARAGE", 600f);
        ScreenHeading.Back("garageBack", panel, menu, nameof(MainMenuController.OnBikeSelectionbackClicked));
        panel.gameObject.SetActive(false);

        var toast = GameWidgets.Panel("LockedText", canvas, new Vector2(640f, 96f)).At(Anchors.Top, new Vector2(0f, -200f), new Vector2(640f, 96f));
        GameWidgets.Headline("Text", toast, "NOT ENOUGH COINS!", GameTheme.Heading, GameTheme.Bad).Filling();
        menu.LockedText = toast.Hidden().gameObject;
    }

    /// <summary>The bike's name, what it is like, and three bars: how it flips, grips and weighs against the others.</summary>
    private static Image InfoCard(Component cards, int bike)
    {
        var feel = BikeVariants.Get(bike);
        var card = GameWidgets.Card("Card " + bike, cards, feel.name.ToUpperInvariant(), cardSize).At(Anchors.TopLeft, new Vector2(100f, -330f), cardSize);
        GameWidgets.Label("Tagline", card, taglines[bike], GameTheme.Small, GameTheme.Muted).At(Anchors.Top, new Vector2(0f, -120f), new Vector2(540f, 80f));
        var row = -230f;
        Stat(card, "FLIP", (2.4f - feel.frameInertia) / 1.4f, ref row);
        Stat(card, "GRIP", (feel.tyreFriction - 1.4f) / 1.2f, ref row);
        Stat(card, "WEIGHT", feel.frameMass / 13f, ref row);
        var tag = card.gameObject.AddComponent<BikePriceTag>();
        tag.bike = bike;
        tag.label = GameWidgets.Label("Price", card, "", GameTheme.Body, GameTheme.Gold).At(Anchors.Bottom, new Vector2(0f, 40f), new Vector2(540f, 60f));
        return card;
    }

    private static void Stat(Component card, string name, float amount, ref float row)
    {
        GameWidgets.Label(name, card, name, GameTheme.Small, GameTheme.Text, TextAnchor.MiddleLeft).At(Anchors.Top, new Vector2(-170f, row), new Vector2(200f, 50f));
        var gauge = GameWidgets.Gauge(name + " bar", card, new Vector2(330f, 40f), GameTheme.Accent);
        gauge.fillAmount = Math.Clamp(amount, 0.1f, 1f);
        gauge.transform.parent!.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(95f, row), new Vector2(330f, 40f));
        row -= 70f;
    }

    /// <summary>Child 0 must be the price: the garage writes it there.</summary>
    private static Image PriceBar(Component panel, MainMenuController menu)
    {
        var bar = GameWidgets.Panel("PriceBar", panel, new Vector2(620f, 120f), GameTheme.Inset).Around(new Vector2(0.64f, 0f), new Vector2(0f, BottomRowY), new Vector2(620f, 120f));
        GameWidgets.Label("Price", bar, "3000", GameTheme.Heading, GameTheme.Gold, TextAnchor.MiddleLeft).At(Anchors.Left, new Vector2(110f, 0f), new Vector2(230f, 90f));
        GameWidgets.Icon("Coin", bar, GameIcons.Coin, GameTheme.Gold).At(Anchors.Left, new Vector2(24f, 0f), new Vector2(70f, 70f));
        GameWidgets.Button("purchase", bar, "BUY", GameTheme.Primary).At(Anchors.Right, new Vector2(-14f, 0f), new Vector2(250f, 96f))
            .Dispatch(menu, MenuControls.Dispatcher);
        return bar;
    }
}
