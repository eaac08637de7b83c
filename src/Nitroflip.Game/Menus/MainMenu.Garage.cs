using System.Collections;
using System.Globalization;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Menus;

/// <summary>
/// The garage: one bike on the platform at a time, browsed with wrap-around, bought with coins
/// (bike n costs n × 3000) and chosen for the next level. The store panel's children by index:
/// 0 the info cards (child n for bike n), 3 the select button, 4 the price group (its child 0 the
/// price), 5 the lock, 6 the not-enough-coins note.
/// </summary>
public partial class MainMenu
{
    private const int InfoCardsChild = 0;
    private const int SelectChild = 3;
    private const int PriceGroupChild = 4;
    private const int LockChild = 5;
    private const int NoCoinsNoteChild = 6;
    private const float NoCoinsNoticeSeconds = 1f;

    private static readonly WaitForSeconds noticeWait = new(NoCoinsNoticeSeconds);

    private void ShowNextBike()
    {
        var before = bikeIndex;
        bikeIndex = bikeIndex + 1 > Bikes.Length - 1 ? 0 : bikeIndex + 1;
        ShowBike(before);
        if (SavedProgress.IsBikeOwned(bikeIndex)) StoreChild(LockChild).SetActive(false);
        else
        {
            StoreChild(LockChild).SetActive(true);
            ShowPrice();
        }
    }

    private void ShowPreviousBike()
    {
        var before = bikeIndex;
        bikeIndex = bikeIndex - 1 < 0 ? Bikes.Length - 1 : bikeIndex - 1;
        ShowBike(before);
        if (SavedProgress.IsBikeOwned(bikeIndex)) StoreChild(PriceGroupChild).SetActive(false);
        else
        {
            StoreChild(PriceGroupChild).SetActive(true);
            ShowPrice();
        }
    }

    /// <summary>The steps both directions share: swap the bike and its card, set the select button, follow with the camera.</summary>
    private void ShowBike(int before)
    {
        HideInfoCards();
        Bikes[before].SetActive(false);
        Bikes[bikeIndex].SetActive(true);
        InfoCards.GetChild(bikeIndex).gameObject.SetActive(true);
        SelectButton.interactable = SavedProgress.IsBikeOwned(bikeIndex);
        PointGarageCameraAtShownBike();
    }

    private void ShowPrice() =>
        StoreChild(PriceGroupChild).transform.GetChild(0).GetComponent<Text>()!.text =
            ProgressRules.BikePrice(bikeIndex).ToString(CultureInfo.InvariantCulture);

    /// <summary>Every frame: an owned bike offers select, a locked one its price.</summary>
    private void RefreshStoreButtons()
    {
        if (StoreUpgradePanel is null || Bikes.Length == 0) return;
        if (SavedProgress.IsBikeOwned(bikeIndex))
        {
            SelectButton.interactable = true;
            StoreChild(LockChild).SetActive(false);
            PriceBar?.SetActive(false);
            StoreChild(SelectChild).SetActive(true);
        }
        else
        {
            StoreChild(SelectChild).SetActive(false);
            PriceBar?.SetActive(true);
        }
    }

    private void SelectShownBike()
    {
        Switch(StoreUpgradePanel, NewGamePanel);
        SavedProgress.bikes = bikeIndex;
        CurrentBike = bikeIndex;
    }

    /// <summary>Buys the shown bike when the coins cover it. A bike already owned is never paid for again.</summary>
    private void BuyShownBike()
    {
        if (SavedProgress.IsBikeOwned(bikeIndex)) return;
        if (!ProgressRules.TryBuyBike(bikeIndex))
        {
            StartCoroutine(show());
            StoreChild(NoCoinsNoteChild).SetActive(true);
            Invoke(nameof(HideCoins), NoCoinsNoticeSeconds);
            return;
        }
        StoreChild(PriceGroupChild).SetActive(false);
        SelectButton.interactable = true;
        ShowCoins();
    }

    public void HideCoins() => StoreChild(NoCoinsNoteChild).SetActive(false);

    /// <summary>Flashes the not-enough-coins notice for a second.</summary>
    public IEnumerator show()
    {
        LockedText!.SetActive(true);
        yield return noticeWait;
        LockedText.SetActive(false);
    }

    /// <summary>The bike saved as chosen, or bike 0 when the saved index names no bike of this garage.</summary>
    private void ShowStoredBike()
    {
        if (Bikes.Length == 0) return;
        var stored = SavedProgress.bikes;
        bikeIndex = stored >= 0 && stored < Bikes.Length ? stored : 0;
        Bikes[bikeIndex].SetActive(true);
    }

    /// <summary>The card of the bike on the platform, so card and bike agree from the first frame.</summary>
    private void ShowInfoCardOfShownBike()
    {
        if (StoreUpgradePanel is null || Bikes.Length == 0) return;
        HideInfoCards();
        InfoCards.GetChild(bikeIndex).gameObject.SetActive(true);
    }

    private void PointGarageCameraAtShownBike()
    {
        var camera = SmoothCamera2D.instance.IsAlive() ? SmoothCamera2D.instance : GameObject.FindObjectOfType<SmoothCamera2D>();
        if (camera is not null && Bikes.Length > 0) camera.target = Bikes[bikeIndex].transform;
    }

    private void HideInfoCards()
    {
        var cards = InfoCards;
        for (var i = 0; i < cards.childCount; i++) cards.GetChild(i).gameObject.SetActive(false);
    }

    private Transform InfoCards => StoreUpgradePanel!.transform.GetChild(InfoCardsChild);

    private Button SelectButton => StoreChild(SelectChild).GetComponent<Button>()!;

    private GameObject StoreChild(int index) => StoreUpgradePanel!.transform.GetChild(index).gameObject;
}
