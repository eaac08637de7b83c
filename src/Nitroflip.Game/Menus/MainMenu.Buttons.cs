/*
 * Turns button names into menu actions and moves the player between panels. A click plays its
 * sound, then either swaps two panels here or calls the garage, level and settings work in the
 * class's other methods. Going back depends on which panel is active, while the dedicated back
 * handlers set a fixed combination of panels whatever was shown before.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Menus;

/// <summary>The menu's dispatcher, its back key and the fixed switches between panels.</summary>
public partial class MainMenu
{
    /// <summary>Every menu button calls this with its name (exact, case-sensitive); a name that matches nothing only clicks.</summary>
    public void MainMenuButtons(string ButtonName)
    {
        GameSoundsHandler.instance?.ClickFXSound();
        switch (ButtonName)
        {
            case "career":
                CustomAnalytics.logDesignEvent("Bike_Selection");
                AdPlacementPolicy.CareerButton(nativeAdObj!);
                Switch(NewGamePanel, chapterSelection);
                break;
            case "garage":
                CustomAnalytics.logDesignEvent("Main_Menu");
                AdPlacementPolicy.GarageButton(nativeAdObj!);
                Switch(NewGamePanel, garagePanel);
                break;
            case "setting": Switch(NewGamePanel, settingPanel); break;
            case "music": ToggleAudio(); break;
            case "Lback": SwitchLevelPage(); break;
            case "back": BackPressOPerations(); break;
            case "control": ToggleSteering(); break;
            case "nextB": ShowNextBike(); break;
            case "prevB": ShowPreviousBike(); break;
            case "select": SelectShownBike(); break;
            case "sound": BackPressOPerations(); break;
            case "purchase": BuyShownBike(); break;
            case "quit": Switch(NewGamePanel, QuitPanel); break;
            case "quitYes": Application.Quit(); break;
            case "reward": OfferFreeCoins(); break;
            case "rateUs": RateUS(); break;
        }
    }

    /// <summary>One step back, from the first of these panels that is shown; also the back key's work.</summary>
    public void BackPressOPerations()
    {
        // The else-if chain keeps this to one step. As separate tests, opening the quit panel here
        // would be undone at once by the QuitPanel branch below. Order also decides when several
        // panels are active: the garage is left before the store panel is looked at.
        if (IsShown(NewGamePanel))
        {
            Switch(NewGamePanel, QuitPanel);
            AdPlacementPolicy.QuitPanelOpened();
        }
        else if (IsShown(garagePanel)) Switch(garagePanel, NewGamePanel);
        else if (IsShown(LevelSelctionPanel)) Switch(LevelSelctionPanel, chapterSelection);
        else if (IsShown(StoreUpgradePanel)) Switch(StoreUpgradePanel, LevelSelctionPanel);
        else if (IsShown(QuitPanel)) Switch(QuitPanel, NewGamePanel);
        else if (IsShown(settingPanel)) Switch(settingPanel, NewGamePanel);
    }

    /// <summary>
    /// Leads to the main panel and switches the others off outright, so it does not matter which of
    /// them was open.
    /// </summary>
    public void OnBikeSelectionbackClicked()
    {
        QuitPanel!.SetActive(false);
        garagePanel!.SetActive(false);
        NewGamePanel!.SetActive(true);
        chapterSelection!.SetActive(false);
        LevelSelctionPanel!.SetActive(false);
    }

    /// <summary>
    /// Returns to the garage, not to the main panel.
    /// </summary>
    public void OnChapterSelectionbackClicked()
    {
        QuitPanel!.SetActive(false);
        garagePanel!.SetActive(true);
        chapterSelection!.SetActive(false);
        NewGamePanel!.SetActive(false);
        LevelSelctionPanel!.SetActive(false);
    }

    /// <summary>
    /// NewGamePanel is left as it is; the other handlers set it explicitly.
    /// </summary>
    public void OnlevelSelectionbackClicked()
    {
        QuitPanel!.SetActive(false);
        garagePanel!.SetActive(false);
        chapterSelection!.SetActive(true);
        LevelSelctionPanel!.SetActive(false);
    }

    public void OnSettingsCrossClicked() => Switch(settingPanel, NewGamePanel);

    /// <summary>A panel counts as shown by its own flag, whatever its parents are.</summary>
    private static bool IsShown(GameObject? panel) => panel is { activeSelf: true };

    /// <summary>
    /// Both panels must be assigned: the null-forgiving marks check nothing at run time. Hiding
    /// comes first, so code that runs when the new panel is shown already finds the old one
    /// inactive.
    /// </summary>
    private static void Switch(GameObject? hide, GameObject? show)
    {
        hide!.SetActive(false);
        show!.SetActive(true);
    }
}
