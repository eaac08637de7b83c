using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Menus;

/// <summary>
/// The level grid: buttons opened from progress with their best stars, the page switch, the
/// arrows of the scrolled list, and starting a level. A level button's children 0–2 are its star
/// marks and child 3 its lock overlay.
/// </summary>
public partial class MainMenu
{
    public const string ChapterOneScene = "GamePlay";
    public const string ChapterTwoScene = "Chapter2";
    public const int LevelsPerPage = 18;
    private const int StarMarks = 3;
    private const float ScrollStep = 0.25f;

    /// <summary>The object on a level button that says its level file did not load.</summary>
    public const string CannotPlayMark = "Cannot play";

    /// <summary>Where the level files are read from; null for the game's own (tests point it elsewhere).</summary>
    public string? levelFilesRoot;

    /// <summary>Opens the buttons of both chapters up to the newest level and paints their earned stars; it never closes one.</summary>
    public void levelCheck()
    {
        for (var chapter = 0; chapter < 2; chapter++)
        {
            var newest = Math.Min(SavedProgress.LevelsCompleted(chapter), 2 * LevelsPerPage - 1);
            for (var index = 0; index <= newest; index++)
            {
                if (LevelButton(chapter, index) is not { } button) continue;
                button.interactable = true;
                MarkIfUnplayable(button, chapter, index + 1);
                var stars = SavedProgress.BestStars(chapter, index + 1);
                for (var mark = 0; mark < StarMarks; mark++)
                    if (stars > mark) LevelStarSprite[1].ApplyTo(button.transform.GetChild(mark).GetComponent<Image>()!);
            }
        }
    }

    /// <summary>An open level whose file does not load says so on its button, so the player is not sent to a level that is not there.</summary>
    private void MarkIfUnplayable(Button button, int chapter, int level)
    {
        var mark = button.transform.Find(CannotPlayMark);
        if (mark is null || chapter + 1 > LevelLibrary.Chapters || level > LevelLibrary.LevelsPerChapter) return;
        var unplayable = LevelLibrary.Problem(chapter + 1, level, levelFilesRoot) is not null;
        mark.gameObject.SetActive(unplayable);
        for (var star = 0; star < StarMarks; star++) button.transform.GetChild(star).gameObject.SetActive(!unplayable);
    }

    /// <summary>Chapter 1's closed buttons show no star marks.</summary>
    private void HideStarsOfLockedLevels()
    {
        for (var page = 0; page < 2 && page < LevelChildSelctionPanel.Length; page++)
        {
            var buttons = LevelChildSelctionPanel[page].transform;
            for (var i = 0; i < LevelsPerPage && i < buttons.childCount; i++)
            {
                var button = buttons.GetChild(i);
                if (button.GetComponent<Button>() is { interactable: true }) continue;
                for (var mark = 0; mark < StarMarks; mark++) button.GetChild(mark).gameObject.SetActive(false);
            }
        }
    }

    /// <summary>Level index <paramref name="index"/> of a chapter: on its first page below 18, on its second from there; null where the grid has no such button.</summary>
    private Button? LevelButton(int chapter, int index)
    {
        var pageIndex = 2 * chapter + (index < LevelsPerPage ? 0 : 1);
        if (pageIndex >= LevelChildSelctionPanel.Length) return null;
        var page = LevelChildSelctionPanel[pageIndex].transform;
        var child = index % LevelsPerPage;
        return child < page.childCount ? page.GetChild(child).GetComponent<Button>() : null;
    }

    /// <summary>Starts level <paramref name="levelNum"/> of the selected chapter behind the loading panel.</summary>
    public void LevelSelection(int levelNum)
    {
        CustomAnalytics.logDesignEvent("LevelSelection");
        GameSoundsHandler.instance?.ClickFXSound();
        CurrentLevel = levelNum;
        CustomAnalytics.logLevelStarted("LevelStarted" + levelNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AdPlacementPolicy.LevelChosen();
        LoadingPanel!.SetActive(true);
        var chapter = SavedProgress.ChapterSelected;
        var scene = chapter switch { 0 => ChapterOneScene, 1 => ChapterTwoScene, _ => null };
        if (scene is null)
        {
            // A damaged save names a chapter the game does not have: say so and stay in the menu.
            Log.Warning($"No level started: the saved chapter {chapter} is neither chapter 1 nor chapter 2");
            LoadingPanel.SetActive(false);
            return;
        }
        if (LevelLibrary.Problem(chapter + 1, levelNum, levelFilesRoot) is { } problem)
        {
            Log.Warning($"Level {levelNum} cannot be played: {problem}");
            LoadingPanel.SetActive(false);
            return;
        }
        asyncOperation = SceneManager.LoadSceneAsync(scene);
    }

    private void SwitchLevelPage()
    {
        var first = LevelChildSelctionPanel[0];
        var second = LevelChildSelctionPanel[1];
        if (first.activeSelf)
        {
            first.SetActive(false);
            second.SetActive(true);
        }
        else if (second.activeSelf)
        {
            first.SetActive(true);
            second.SetActive(false);
        }
    }

    /// <summary>A step on along the list; at its end the forward arrow hides itself.</summary>
    public void onScrollBarNxtClicked()
    {
        var bar = ScollBarObject!.GetComponent<Scrollbar>()!;
        if (bar.value < 1f) bar.value += ScrollStep;
        else nextButton!.SetActive(false);
        backButton!.SetActive(true);
    }

    /// <summary>A step back along the list; at its start the back arrow hides itself.</summary>
    public void onScrollBarBackClicked()
    {
        var bar = ScollBarObject!.GetComponent<Scrollbar>()!;
        if (bar.value > 0f)
        {
            bar.value -= ScrollStep;
            nextButton!.SetActive(true);
        }
        else
        {
            nextButton!.SetActive(true);
            backButton!.SetActive(false);
        }
    }
}
