using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// The bike-claim offer of marked levels: a bike drawn at random is offered for a rewarded video.
/// Claiming rides that bike for the rest of the app run; declining starts the level with the
/// player's own. Until one of them, the level's content, bike and opening wait.
/// </summary>
public partial class GamePlayDesign
{
    public const int OfferedBikes = 6;

    /// <summary>Draws the offered bike; tests give it a seed.</summary>
    [NotCopied] public Random claimDraw = new();

    /// <summary>The offer is open: neither claimed nor declined yet.</summary>
    public bool isClaimOfferOpen => bikeClaimPopUp.IsAlive() && bikeClaimPopUp!.activeSelf;

    [NotCopied] private string claimAnswer = "";

    /// <summary>"none" for a level without the offer, "open" while it waits, then "claimed" or "declined".</summary>
    public string claimOfferState => isClaimOfferOpen ? "open" : claimAnswer.Length > 0 ? claimAnswer : "none";

    /// <summary>Whether the current level opens with the offer.</summary>
    private bool OpensWithClaimOffer(int level) => level >= 1 && level <= claim_Bike_For_Levels.Length && claim_Bike_For_Levels[level - 1];

    private void OpenBikeClaimOffer()
    {
        selectedBike = claimDraw.Next(OfferedBikes);
        if (bike_Image_PopUp is not null && selectedBike < bike_Sprites.Length)
        {
            bike_Image_PopUp.icon = bike_Sprites[selectedBike].icon;
            bike_Image_PopUp.color = bike_Sprites[selectedBike].tint;
        }
        bikeClaimPopUp?.SetActive(true);
        Loading?.SetActive(false);
    }

    /// <summary>The offer's claim control: with a video ready the bike is the player's at once, then the video plays.</summary>
    public void Watch_Video_To_Claim_Bike() => RewardedOffer.Offer(Unlock_Bike_For_One_Session);

    /// <summary>The claim: the offered bike goes into the level and stays the current bike for this app run.</summary>
    public void Unlock_Bike_For_One_Session()
    {
        MainMenu.CurrentBike = selectedBike;
        var holder = BikesToEnable[MainMenu.CurrentLevel - 1].transform;
        for (var i = 0; i < OfferedBikes && i < holder.childCount; i++) holder.GetChild(i).gameObject.SetActive(false);
        _playerBike = holder.GetChild(selectedBike).gameObject;
        _playerBike.SetActive(true);
        bikeStartingPos = _playerBike.transform.position;
        PrepareRide(_playerBike);
        Time.timeScale = 1f;
        LevelsToEnable!.transform.GetChild(MainMenu.CurrentLevel - 1).gameObject.SetActive(true);
        Levels_Logic();
        bikeClaimPopUp?.SetActive(false);
        claimAnswer = "claimed";
    }

    /// <summary>The offer's decline control: the level starts with the player's own bike, as if it had never been marked.</summary>
    public void Disbale_Bike_Claim_PopUp()
    {
        bikeClaimPopUp?.SetActive(false);
        claimAnswer = "declined";
        var level = MainMenu.CurrentLevel;
        if (level >= 1 && level <= claim_Bike_For_Levels.Length) claim_Bike_For_Levels[level - 1] = false;
        SetUp();
    }
}
