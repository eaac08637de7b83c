using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// How a headless run of a level ended: the scene and level, the panel state and the panels
/// shown, the clock, stars, points, lives and revive point, the saved coins and progress, and
/// the best stars of both chapters (index i for level i + 1). The bike's own state comes from
/// <see cref="RideReport"/>.
/// </summary>
public sealed class GameplayReport : Behaviour, IReportState
{
    public const int LevelsPerChapter = 18;

    public void WriteReportState(IDictionary<string, object?> state)
    {
        state["scene"] = SceneManager.GetActiveScene().name;
        state["CurrentLevel"] = MainMenu.CurrentLevel;
        var manager = GetComponent<GamePlayDesign>();
        state["CURRMODE"] = manager?.CURRMODE;
        state["timeS"] = (double)GamePlayDesign.timeS;
        state["Star"] = BodyTrigger.Star;
        state["totalPoints"] = BodyTrigger.totalPoints;
        state["finish"] = BodyTrigger.finish;
        state["currlifes"] = LivesHolder.currlifes;
        state["revivePoint"] = GamePlayDesign.revivePoint;
        if (manager is not null) state["panels"] = ShownPanels(manager);
        state["coins"] = SavedProgress.coins;
        state["levels0"] = SavedProgress.LevelsCompleted(0);
        state["levels1"] = SavedProgress.LevelsCompleted(1);
        state["stars0"] = BestStars(0);
        state["stars1"] = BestStars(1);
    }

    /// <summary>The names of the panels and popups open at the end of the run.</summary>
    public static List<string> ShownPanels(GamePlayDesign m)
    {
        var shown = new List<string>();
        foreach (var panel in (GameObject?[])[m.LevelPausePanel, m.LevelFailPanel, m.LevelCompletePanel, m.Revivepopup, m.congratulations_PopUp, m.Loading])
            if (panel is not null && panel.activeInHierarchy) shown.Add(panel.name);
        return shown;
    }

    private static int[] BestStars(int chapter)
    {
        var stars = new int[LevelsPerChapter];
        for (var i = 0; i < stars.Length; i++) stars[i] = SavedProgress.BestStars(chapter, i + 1);
        return stars;
    }
}
