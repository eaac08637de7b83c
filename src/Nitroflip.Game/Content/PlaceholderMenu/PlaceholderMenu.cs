using System.Globalization;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.PlaceholderMenu;

/// <summary>
/// Runs the stand-in main menu: on start it clears the attempt as the real menu does, tells which
/// panel the real menu would open (level selection after "next" or a skip, the first panel after
/// "home" or a fresh launch), and lets the player start any open level.
/// </summary>
public sealed class PlaceholderMenu : Behaviour, IReportState
{
    public const int LevelsPerChapter = LevelLibrary.LevelsPerChapter;
    public const string WouldOpenLevels = "level selection";
    public const string WouldOpenMain = "the first panel";

    public Text? statusText;
    public Text? coinsText;
    public Text? livesText;

    /// <summary>Names the levels whose files are there but cannot be played, and why.</summary>
    public Text? problemsText;
    public Button[][] levelButtons = [];

    public static string ButtonName(int chapter, int level) => $"ch{chapter + 1}-level{level}";

    /// <summary>The panel the real menu would open now.</summary>
    public static string OpeningPanel => GamePlayDesign.isLevelComplete ? WouldOpenLevels : WouldOpenMain;

    protected override void Start()
    {
        BodyTrigger.Star = 0;
        GamePlayDesign.isCheckPointCollected = false;
        MainMenu.isAcceleormeter = SavedSettings.isTiltSteering;
        var panel = OpeningPanel;
        if (statusText is not null) statusText.text = $"The main menu would open on {panel}" + (GamePlayDesign.LevelPanel ? " (back with \"home\")." : ".");
        if (coinsText is not null) coinsText.text = SavedProgress.coins.ToString(CultureInfo.InvariantCulture);
        if (livesText is not null) livesText.text = LivesHolder.currlifes.ToString(CultureInfo.InvariantCulture) + " Lives";
        var problems = new List<string>();
        for (var chapter = 0; chapter < levelButtons.Length; chapter++) ShowLevels(chapter, problems);
        if (problemsText is not null) problemsText.text = problems.Count == 0 ? "" : "Cannot be played: " + string.Join("; ", problems);
    }

    private void ShowLevels(int chapter, List<string> problems)
    {
        var open = SavedProgress.LevelsCompleted(chapter) + 1;
        for (var n = 1; n <= LevelsPerChapter; n++)
        {
            var loaded = LevelLibrary.Load(chapter + 1, n);
            if (!loaded.ok && LevelLibrary.Exists(chapter + 1, n)) problems.Add($"chapter {chapter + 1} level {n}: {loaded.message}");
            var button = levelButtons[chapter][n - 1];
            var playable = loaded.ok;
            button.interactable = playable && n <= open;
            var label = button.transform.GetChild(0).GetComponent<Text>()!;
            label.text = playable ? n.ToString(CultureInfo.InvariantCulture) : "—";
            label.color = button.interactable ? GameTheme.Text : GameTheme.Muted;
        }
    }

    /// <summary>Starts level <paramref name="level"/> of chapter index <paramref name="chapter"/>, as level selection does.</summary>
    public void Play(int chapter, int level)
    {
        SavedProgress.ChapterSelected = chapter;
        MainMenu.CurrentLevel = level;
        SceneManager.LoadScene(ChapterScene.SceneName(chapter));
    }

    public void WriteReportState(IDictionary<string, object?> state)
    {
        state["scene"] = SceneManager.GetActiveScene().name;
        state["menuWouldOpen"] = OpeningPanel;
        state["coins"] = SavedProgress.coins;
        state["levels0"] = SavedProgress.LevelsCompleted(0);
        state["levels1"] = SavedProgress.LevelsCompleted(1);
    }
}
