/*
 * Checks chapter and level selection in the real menu scene: which buttons progress opens, the
 * stars and locks they show, how the list scrolls, and what choosing a level starts. Tests write
 * SavedProgress first and then call Open, because the grids are filled from it as the menu loads;
 * ToLevels then clicks through to a chapter's grid. Analytics names collect in a list shared with
 * the Recorder, and ad requests in the fixture's recorder. Buttons are addressed by zero-based
 * index, while SavedProgress and the button names count levels from 1.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Menu;

public sealed class LevelSelectionTests : MenuFixture
{
    private readonly List<string> events = new();

    /// <summary>
    /// Leaves the menu closed, so that each test can store its progress before calling Open.
    /// </summary>
    public LevelSelectionTests()
    {
        SavedSettings.GDRPEnable = 1;
        PlatformServices.analytics = new Recorder(events);
    }

    /// <summary>
    /// Keeps only event names, in call order; parameters and values are dropped, so all three
    /// overloads look alike to the tests.
    /// </summary>
    private sealed class Recorder(List<string> into) : IAnalyticsService
    {
        public void LogEvent(string name) => into.Add(name);
        public void LogEvent(string name, string parameterName, long value) => into.Add(name);
        public void LogEvent(string name, string parameterName, string value) => into.Add(name);
    }

    /// <summary>
    /// Each chapter takes two entries of the panel array, its grid being the first: chapter 0 is at
    /// index 0 and chapter 1 at index 2.
    /// </summary>
    private Transform Grid(int chapter) => menu.LevelChildSelctionPanel[2 * chapter].transform;

    /// <summary>
    /// Gives zero-based indices in ascending order, so [0] means that only Level 1 can be pressed.
    /// </summary>
    private int[] OpenButtons(int chapter) =>
        Enumerable.Range(0, Grid(chapter).childCount).Where(i => Grid(chapter).GetChild(i).GetComponent<Button>()!.interactable).ToArray();

    /// <summary>
    /// A star counts as earned when its colour equals that of LevelStarSprite[1]; the first three
    /// children of a button are its star marks.
    /// </summary>
    private int EarnedStars(int chapter, int index)
    {
        var button = Grid(chapter).GetChild(index);
        return Enumerable.Range(0, 3).Count(m => button.GetChild(m).GetComponent<Image>()!.color == menu.LevelStarSprite[1].color);
    }

    /// <summary>
    /// The lock overlay follows the three star marks, hence child 3.
    /// </summary>
    private GameObject LockOf(int chapter, int index) => Grid(chapter).GetChild(index).GetChild(3).gameObject;

    /// <summary>
    /// Expects the menu to be open on its first panel. For chapter 1 (the second one), five levels
    /// of chapter 0 must be stored beforehand, or its button cannot be pressed.
    /// </summary>
    private MenuFixture ToLevels(int chapter)
    {
        Click("career");
        return Click(chapter == 0 ? "play chapter 1" : "play chapter 2");
    }

    [Fact]
    public void A_fresh_install_opens_level_1_of_each_chapter_and_only_chapter_1()
    {
        Open();
        Assert.Equal([0], OpenButtons(0));
        // The second chapter's grid has its first level open although the chapter's own button is
        // still locked: the two gates are separate.
        Assert.Equal([0], OpenButtons(1));
        Assert.Equal(0, EarnedStars(0, 0));
        Assert.False(Grid(0).GetChild(5).GetChild(0).gameObject.activeSelf, "a locked chapter 1 button shows no star marks");

        Click("career");
        Assert.Equal(1, SavedProgress.TotalChaptersUnlocked);
        var chapters = menu.chapterSelection!.GetComponent<ChapterSelection>()!;
        Assert.Equal((true, false), (chapters.m_ChaptersButton[0].interactable, chapters.m_ChaptersButton[1].interactable));
        Assert.Equal((false, true), (chapters.m_ChapterLocks[0].activeSelf, chapters.m_ChapterLocks[1].activeSelf));
        Assert.Contains("Chapter_Selection", events);

        // Noted before the grid is entered, to show that opening it with no level done leaves the
        // list where it was.
        var scroll = menu.barbar!.value;
        Click("play chapter 1");
        Assert.Equal(("LevelSelctionPanel", 0), (panel, SavedProgress.ChapterSelected));
        Assert.True(LockOf(0, 0).activeSelf);
        Assert.Equal(scroll, menu.barbar.value);
        Assert.Contains("Chapter_1_Selected", events);
    }

    [Fact]
    public void The_grid_opens_to_the_newest_level_with_each_chapters_own_best_stars()
    {
        // Three completed levels open four buttons, the three done and the next one. SetBestStars
        // takes level numbers from 1, so the 3 stars of chapter 1, level 4 are expected at index 3
        // of the second grid and must not leak into the first.
        SavedProgress.SetLevelsCompleted(0, 3);
        SavedProgress.SetBestStars(0, 1, 3);
        SavedProgress.SetBestStars(0, 2, 1);
        SavedProgress.SetLevelsCompleted(1, 4);
        SavedProgress.SetBestStars(1, 4, 3);
        Open();

        Assert.Equal([0, 1, 2, 3], OpenButtons(0));
        Assert.Equal([3, 1, 0, 0], Enumerable.Range(0, 4).Select(i => EarnedStars(0, i)));
        Assert.Equal([0, 1, 2, 3, 4], OpenButtons(1));
        Assert.Equal([0, 0, 0, 3, 0], Enumerable.Range(0, 5).Select(i => EarnedStars(1, i)));

        ToLevels(0);
        // With three levels done the list is expected at entry 2 of scrollValue, compared to three
        // decimals.
        Assert.Equal(menu.scrollValue[2], menu.barbar!.value, 3);
        host.Frame();
        Assert.Equal("Level 4", focused);
        Assert.True(LockOf(0, 3).activeSelf);
        Assert.True(LockOf(1, 4).activeSelf, "both chapters' locks spring, whichever is shown");
    }

    [Fact]
    public void A_chapter_with_no_level_done_opens_at_level_1_wherever_the_other_chapter_left_the_list()
    {
        SavedProgress.SetLevelsCompleted(0, 5);
        Open();
        ToLevels(0);
        Assert.True(menu.barbar!.value > 0.1f);

        // Both chapters share one scrollbar, so the position left by the first must be set back to
        // 0 on entering the second.
        Click("levelBack").Click("play chapter 2");
        Assert.Equal(0f, menu.barbar.value, 3);
        Assert.True(Grid(1).GetChild(0).GetComponent<Button>()!.interactable);
    }

    /// <summary>
    /// 18 fills the grid exactly, so there is no next level to unlock. The largest int checks that
    /// a count far beyond the grid neither overflows when one is added nor points past the last
    /// button.
    /// </summary>
    [Theory]
    [InlineData(18)]
    [InlineData(int.MaxValue)]
    public void Every_level_done_opens_the_whole_grid_and_leaves_no_lock_to_spring(int done)
    {
        SavedProgress.SetLevelsCompleted(0, done);
        Open();
        Assert.Equal(Enumerable.Range(0, 18), OpenButtons(0));
        ToLevels(0);
        // Longer than the 0.8 s a lock animation takes, so any lock that did spring would have
        // finished too.
        host.Seconds(1);
        Assert.All(Enumerable.Range(0, 18), i => Assert.False(LockOf(0, i).activeSelf));
    }

    [Fact]
    public void The_newest_lock_stays_shut_half_a_second_opens_and_is_gone_at_0_8_s()
    {
        SavedProgress.SetLevelsCompleted(0, 2);
        Open();
        ToLevels(0);
        // Two levels done make index 2 the newest. Child 0 of its overlay is the shut lock and
        // child 1 the open one.
        var overlay = LockOf(0, 2).transform;
        // The waits add up: 0.45 s is just before the half-second switch, 0.55 s just after it,
        // and 0.85 s past the point where the overlay goes.
        host.Seconds(0.45);
        Assert.Equal((true, true, false), (overlay.gameObject.activeSelf, overlay.GetChild(0).gameObject.activeSelf, overlay.GetChild(1).gameObject.activeSelf));
        host.Seconds(0.1);
        Assert.Equal((false, true), (overlay.GetChild(0).gameObject.activeSelf, overlay.GetChild(1).gameObject.activeSelf));
        Assert.False(overlay.GetComponent<ActionManager>()!.enabled);
        host.Seconds(0.3);
        Assert.False(overlay.gameObject.activeSelf);
    }

    /// <summary>
    /// Five levels of the first chapter open the second and four do not. The last row has the
    /// progress for two chapters but one button, so the count stops at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 2)]
    [InlineData(2, 4, 1)]
    [InlineData(1, 5, 1)]
    public void Chapters_open_from_progress_never_past_their_buttons(int buttons, int chapterOneDone, int opened)
    {
        SavedProgress.SetLevelsCompleted(0, chapterOneDone);
        Open();
        var chapters = menu.chapterSelection!.GetComponent<ChapterSelection>()!;
        // Both arrays are cut to the same length, and before the click on career, because opening
        // the chapter screen is what works out the unlocked count.
        chapters.m_ChaptersButton = chapters.m_ChaptersButton[..buttons];
        chapters.m_Chapters_Child_Button = chapters.m_Chapters_Child_Button[..buttons];
        Click("career");
        Assert.Equal(opened, SavedProgress.TotalChaptersUnlocked);
        Assert.Equal(opened, chapters.m_ChaptersButton.Count(b => b.interactable));
        Assert.Equal(opened, chapters.m_Chapters_Child_Button.Count(b => b.interactable));
    }

    [Fact]
    public void Choosing_level_6_of_chapter_2_hands_over_the_level_and_loads_its_scene_behind_the_loading_panel()
    {
        // Five levels here let the second chapter be entered; five in that chapter make Level 6
        // its newest open button.
        SavedProgress.SetLevelsCompleted(0, 5);
        SavedProgress.SetLevelsCompleted(1, 5);
        Open();
        ToLevels(1);
        Assert.Equal(1, SavedProgress.ChapterSelected);
        Assert.True(menu.LevelChildSelctionPanel[2].activeSelf);
        Assert.False(menu.LevelChildSelctionPanel[0].activeSelf);

        // Drops the requests made on the way here, so the list below holds just those of the level
        // button, in order.
        ads.calls.Clear();
        host.Click("Level 6");
        Assert.Equal(6, MainMenu.CurrentLevel);
        Assert.Equal("LoadingPanel", panel);
        // The prefix filter leaves out the Chapter_ events logged on the way.
        Assert.Equal(["LevelSelection", "LevelStarted6"], events.Where(e => e.StartsWith("Level")));
        Assert.Equal(["interstitial 2", "hide banner", "hide big banner", "big banner 2"], ads.calls);
        host.Until(() => SceneManager.GetActiveScene().name == MainMenu.ChapterTwoScene, maxSeconds: 2);
    }

    [Fact]
    public void A_saved_chapter_the_game_does_not_have_starts_nothing_and_says_so()
    {
        Open();
        ToLevels(0);
        // Has to come after ToLevels, because choosing a chapter overwrites the saved value.
        SavedProgress.ChapterSelected = 7;
        host.Click("Level 1");
        // Gives a scene load time to happen, so that finding the menu still active means
        // something.
        host.Seconds(1);
        Assert.Equal(Game.Content.Menu.MainMenuScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal("LevelSelctionPanel", panel);
        Assert.Contains(Log.Lines.Snapshot(), l => l.Message.Contains("saved chapter 7"));
    }

    [Fact]
    public void A_level_whose_file_does_not_load_says_so_on_its_button_and_starts_nothing()
    {
        // Builds a level folder with three cases: level 1 is a good copy, level 2 has a word where
        // a number belongs, and level 3 is absent.
        var root = Path.Combine(dataPath, "levels");
        var chapter = Directory.CreateDirectory(Path.Combine(root, "chapter1")).FullName;
        File.Copy(Game.Levels.LevelLibrary.PathOf(1, 1), Path.Combine(chapter, "level01.level"));
        File.WriteAllText(Path.Combine(chapter, "level02.level"), "level name=\"Broken\"\nstar x=ten\n");
        SavedProgress.SetLevelsCompleted(0, 2);
        Open();
        menu.levelFilesRoot = root;
        // The folder is switched after the menu has opened, so the check is run again by hand to
        // mark the buttons from the new files.
        menu.levelCheck();
        bool Marked(int index) => Grid(0).GetChild(index).Find(MainMenu.CannotPlayMark)!.gameObject.activeSelf;
        Assert.Equal((false, true, true), (Marked(0), Marked(1), Marked(2)));

        ToLevels(0);
        host.Click("Level 2");
        host.Seconds(1);
        Assert.Equal(Game.Content.Menu.MainMenuScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal("LevelSelctionPanel", panel);
        Assert.Contains(Log.Lines.Snapshot(), l => l.Message.Contains("Level 2 cannot be played: level02.level:"));
    }

    [Fact]
    public void The_arrows_step_the_list_a_quarter_and_hide_only_on_the_press_past_its_end()
    {
        Open();
        ToLevels(0);
        menu.barbar!.value = 0f;
        // Four steps of 0.25 bring the list from 0 to exactly 1 with the arrow still shown; only
        // the fifth press, which cannot move it, hides the arrow.
        for (var press = 1; press <= 4; press++) Click("scrollNext");
        Assert.Equal(1f, menu.barbar.value, 3);
        Assert.True(menu.nextButton!.activeSelf);
        Click("scrollNext");
        Assert.False(menu.nextButton.activeSelf);
        Assert.True(menu.backButton!.activeSelf);

        // One step back gives 1 - 0.25 = 0.75 and brings the next arrow back.
        Click("scrollBack");
        Assert.Equal(0.75f, menu.barbar.value, 3);
        Assert.True(menu.nextButton.activeSelf);
        menu.barbar.value = 0f;
        Click("scrollBack");
        Assert.False(menu.backButton.activeSelf);
    }
}
