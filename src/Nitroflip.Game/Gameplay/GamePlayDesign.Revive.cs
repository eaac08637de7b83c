using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Replays;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Gameplay;

/// <summary>A crash spends a life and brings a fresh bike back at the last revive point; with none left, the revive offer.</summary>
public partial class GamePlayDesign
{
    public const float ReviveDelay = 1f;

    /// <summary>A life was spent and the fresh bike is on its way; calls until it arrives change nothing.</summary>
    [NotCopied] private bool revivePending;

    /// <summary>
    /// The run is lost. One crash is one failure: while a revive is pending, or the revive offer
    /// or the failure panel is open, further calls (a second body contact, water after a crash)
    /// spend nothing; nor does anything once the finish is crossed (water or a mine past the line).
    /// </summary>
    public void LevelFail()
    {
        if (!hasLevels || BodyTrigger.finish || revivePending || IsShown(Revivepopup) || IsShown(LevelFailPanel)) return;
        HUD?.SetActive(false);
        if (LivesHolder.currlifes <= 0)
        {
            Revivepopup?.SetActive(true);
            return;
        }
        LivesHolder.currlifes -= 1;
        ShowLives();
        revivePending = true;
        Invoke(nameof(RevivePlayer), ReviveDelay);
    }

    /// <summary>Replaces the crashed bike with a fresh copy at the revive point in use, in the plane the level started in.</summary>
    public void RevivePlayer()
    {
        revivePending = false;
        AdPlacementPolicy.BikeRevived();
        // Put away at once: until the end of the frame its rider would still be in the way of the new one.
        _playerBike?.SetActive(false);
        Destroy(_playerBike);
        selectedBike = MainMenu.CurrentBike;
        Log.Error("Bike Revive: " + selectedBike);
        if (revivePoint == -1) revivePoint = 0;
        var point = pointToRevivePlayer[MainMenu.CurrentLevel - 1].transform.GetChild(revivePoint);
        // Placed before it wakes, so its bodies are made where it stands.
        var bike = Instantiate(bikesForRevieve[selectedBike], point.position with { Z = bikeStartingPos.Z }, point.rotation);
        bike.transform.localScale = point.localScale;
        bike.SetActive(true);
        _playerBike = bike;
        Log.Debug("MainMenu.CurrentLevel " + MainMenu.CurrentLevel + "revivePoint " + revivePoint);
        controlsHandedOver = true;
        HUD?.SetActive(true);
        PrepareRide(bike);
        Revivepopup?.SetActive(false);
    }

    /// <summary>The revive offer's video control: with a video ready the bike comes back at once.</summary>
    public void OnWatchVideoClicked() => RewardedOffer.OfferOrLoad(RevivedByVideo);

    /// <summary>The video's revive goes into the run's record, so its replay brings the bike back at the same moment.</summary>
    private void RevivedByVideo()
    {
        Runtime.Find<RunRecorder>()?.NoteVideoRevive();
        RevivePlayer();
    }

    /// <summary>The revive offer's close control: the level is lost.</summary>
    public void OnReviveCrossClicked()
    {
        CustomAnalytics.logDesignEvent(AnalyticsEvents.WatchVideoCross);
        Revivepopup?.SetActive(false);
        Fail();
    }

    public void RevivingPlayer() => Invoke(nameof(RevivePlayer), ReviveDelay);
}
