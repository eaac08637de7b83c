using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Startup;

namespace Nitroflip.Game.Menus;

/// <summary>What a headless run of the menu reports: the panel on top, the bike shown, the focused control and the read-outs.</summary>
public partial class MainMenu : IReportState
{
    /// <summary>The menu's panels and popups, topmost first, by the names of their fields.</summary>
    private (string name, GameObject? panel)[] PanelsTopFirst() =>
    [
        (nameof(LoadingPanel), LoadingPanel), (nameof(gdpr), gdpr), (nameof(congoratDialog), congoratDialog),
        (nameof(StatsPopup), StatsPopup), (nameof(QuitPanel), QuitPanel), (nameof(settingPanel), settingPanel),
        (nameof(LevelSelctionPanel), LevelSelctionPanel), (nameof(chapterSelection), chapterSelection),
        (nameof(garagePanel), garagePanel), (nameof(StoreUpgradePanel), StoreUpgradePanel), (nameof(NewGamePanel), NewGamePanel),
    ];

    /// <summary>The field name of the panel the player sees on top ("Consent" for the start-up's consent screen over them all), or "" when none is shown.</summary>
    public string shownPanel
    {
        get
        {
            if (GameObject.FindObjectOfType<Consent>() is { isActiveAndEnabled: true }) return nameof(Consent);
            foreach (var (name, panel) in PanelsTopFirst())
                if (panel is { activeInHierarchy: true }) return name;
            return "";
        }
    }

    public void WriteReportState(IDictionary<string, object?> state)
    {
        state["panel"] = shownPanel;
        state["shownBike"] = bikeIndex;
        state["focused"] = UiNavigation.current?.focused?.gameObject.name ?? "";
        state["coinsText"] = coinsText?.text ?? "";
        state["livesText"] = LivesText?.text ?? "";
    }
}
