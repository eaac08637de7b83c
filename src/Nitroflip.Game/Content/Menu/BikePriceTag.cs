using System.Globalization;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The foot of a bike's info card: its price while it is locked, "OWNED" once bought. A purchase
/// happens while the card is shown, so the tag follows ownership every frame it is enabled.
/// </summary>
public sealed class BikePriceTag : Behaviour
{
    public const string Owned = "OWNED";

    public int bike;
    public Text? label;
    private bool? shownOwned;

    protected override void OnEnable()
    {
        shownOwned = null;
        Update();
    }

    protected override void Update()
    {
        var owned = SavedProgress.IsBikeOwned(bike);
        if (shownOwned == owned) return;
        shownOwned = owned;
        label!.text = owned ? Owned : "PRICE " + ProgressRules.BikePrice(bike).ToString(CultureInfo.InvariantCulture) + " COINS";
    }
}
