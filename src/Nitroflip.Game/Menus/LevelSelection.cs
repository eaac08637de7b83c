using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Menus;

/// <summary>
/// Runs each time the level panel is shown: shows the chosen chapter's grid, springs open the lock
/// of each chapter's newest level, and scrolls the list to it.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    private const int LockOverlayChild = 3;
    private const int ClosedLockChild = 0;
    private const int OpenedLockChild = 1;

    private static readonly WaitForSeconds beforeOpening = new(0.5f);
    private static readonly WaitForSeconds openedFor = new(0.3f);

    /// <summary>Chapter 1's grid: child u is the button of level index u.</summary>
    public GameObject? levelsParent;

    /// <summary>Chapter 2's grid, laid out the same way.</summary>
    public GameObject? levelParent2;
    public int unlockedLevel_CH_1 = 1;
    public int unlockedLevel_CH_2 = 1;

    /// <summary>The object carrying the menu.</summary>
    public GameObject? mainmenu;
    public int chapterIndex;

    protected override void OnEnable()
    {
        chapterIndex = SavedProgress.ChapterSelected;
        unlockedLevel_CH_1 = SavedProgress.LevelsCompleted(0);
        unlockedLevel_CH_2 = SavedProgress.LevelsCompleted(1);
        if (chapterIndex == 1)
        {
            levelParent2!.SetActive(true);
            levelsParent!.SetActive(false);
        }
        else if (chapterIndex == 0)
        {
            levelParent2!.SetActive(false);
            levelsParent!.SetActive(true);
        }
        LockOverlay(levelsParent, unlockedLevel_CH_1)?.SetActive(true);
        StartCoroutine(OpenLock());
        LockOverlay(levelParent2, unlockedLevel_CH_2)?.SetActive(true);
        StartCoroutine(OpenLock_CH2());
        ScrollToNewestLevel();
        MarkNewestForKeys();
    }

    /// <summary>Keys and a gamepad start on the newest open level of the chapter shown.</summary>
    private void MarkNewestForKeys()
    {
        var grid = chapterIndex == 1 ? levelParent2 : levelsParent;
        if (grid is null) return;
        var newest = Math.Min(chapterIndex == 1 ? unlockedLevel_CH_2 : unlockedLevel_CH_1, grid.transform.childCount - 1);
        for (var i = 0; i < grid.transform.childCount; i++)
            if (grid.transform.GetChild(i).GetComponent<Button>() is { } button) button.focusFirst = i == newest;
    }

    public IEnumerator OpenLock() => SpringLock(secondChapter: false);

    public IEnumerator OpenLock_CH2() => SpringLock(secondChapter: true);

    /// <summary>Half a second shut, then open for 0.3 s, then gone; the button is looked up afresh at each step.</summary>
    private IEnumerator SpringLock(bool secondChapter)
    {
        yield return beforeOpening;
        if (NewestLock(secondChapter) is { } overlay)
        {
            if (overlay.GetComponent<ActionManager>() is { } animation)
            {
                animation.enabled = false;
                ActionManager.StopAllInScene(overlay);
            }
            overlay.transform.GetChild(ClosedLockChild).gameObject.SetActive(false);
            overlay.transform.GetChild(OpenedLockChild).gameObject.SetActive(true);
        }
        yield return openedFor;
        NewestLock(secondChapter)?.SetActive(false);
    }

    private GameObject? NewestLock(bool secondChapter) =>
        secondChapter ? LockOverlay(levelParent2, unlockedLevel_CH_2) : LockOverlay(levelsParent, unlockedLevel_CH_1);

    /// <summary>The lock overlay of a grid's button, or null where the grid has no button with that index (every level done).</summary>
    private static GameObject? LockOverlay(GameObject? grid, int index)
    {
        if (grid is null || index < 0 || index >= grid.transform.childCount) return null;
        var button = grid.transform.GetChild(index);
        return button.childCount > LockOverlayChild ? button.GetChild(LockOverlayChild).gameObject : null;
    }

    /// <summary>Brings the newest opened level into view; with nothing done yet the list stays where it was.</summary>
    private void ScrollToNewestLevel()
    {
        if (mainmenu?.GetComponent<MainMenu>() is not { barbar: { } bar } menu) return;
        var done = SavedProgress.LevelsCompleted(chapterIndex);
        // With none done the newest is level 1, at the start: the list must not stay where another chapter left it.
        if (done == 0) bar.value = 0f;
        else if (done <= menu.scrollValue.Length) bar.value = menu.scrollValue[done - 1];
    }
}
