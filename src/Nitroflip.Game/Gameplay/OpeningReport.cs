using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// What the level's opening is doing, for the headless report: whether a set-piece holds the
/// clock, whether the HUD and the countdown show and what the countdown says, whether the bike
/// has left its holder, and the state of the bike-claim offer.
/// </summary>
public sealed class OpeningReport : Behaviour, IReportState
{
    public void WriteReportState(IDictionary<string, object?> state)
    {
        var manager = GetComponent<GamePlayDesign>();
        if (manager is null || !manager.hasLevels) return;
        state["opening"] = manager.runningOpening?.name;
        state["isPlayingCutScene"] = manager.isPlayingCutScene;
        state["hudShown"] = manager.HUD is { } hud && hud.activeSelf;
        var countdown = manager.TimerText;
        state["countdownShown"] = countdown is not null && countdown.gameObject.activeSelf;
        state["countdownText"] = countdown?.text;
        state["bikeReleased"] = manager.bikeReleased;
        state["claimOffer"] = manager.claimOfferState;
        state["selectedBike"] = manager.selectedBike;
        state["CurrentBike"] = MainMenu.CurrentBike;
    }
}
