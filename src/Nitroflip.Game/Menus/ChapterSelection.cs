using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Menus;

/// <summary>The chapter panel: opens chapters from progress and hands the chosen one to level selection.</summary>
public sealed class ChapterSelection : Behaviour
{
    /// <summary>One button per chapter, chapter index = array index.</summary>
    public Button[] m_ChaptersButton = [];

    /// <summary>A second button per chapter, opened and closed with the first.</summary>
    public Button[] m_Chapters_Child_Button = [];
    public GameObject[] m_ChapterLocks = [];
    public Button[] m_WatchVideoButtons = [];

    /// <summary>The first time the panel is shown in this menu scene.</summary>
    protected override void Start()
    {
        CustomAnalytics.logDesignEvent("Chapter_Selection");
        Initialization();
    }

    /// <summary>Opens chapters from progress: the chapters with an index below "TotalChaptersUnlocked", never more than there are buttons.</summary>
    public void Initialization()
    {
        var open = ProgressRules.OpenChapters(m_ChaptersButton.Length);
        for (var i = 0; i < m_ChaptersButton.Length; i++) SetOpen(i, false);
        for (var i = 0; i < open && i < m_ChaptersButton.Length; i++) SetOpen(i, true);
    }

    private void SetOpen(int chapter, bool open)
    {
        m_ChaptersButton[chapter].interactable = open;
        if (chapter < m_Chapters_Child_Button.Length) m_Chapters_Child_Button[chapter].interactable = open;
        if (chapter < m_ChapterLocks.Length) m_ChapterLocks[chapter].SetActive(!open);
    }

    /// <summary>The chapter is stored before the level panel shows, since showing it reads the chapter.</summary>
    public void Open_Level_Selection(int index)
    {
        SavedProgress.ChapterSelected = index;
        MainMenu.Instance!.LevelSelctionPanel!.SetActive(true);
        CustomAnalytics.logDesignEvent("Chapter_" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Selected");
        gameObject.SetActive(false);
    }

    public void Back() => gameObject.SetActive(false);

    /// <summary>Chapters open by progress only.</summary>
    public void Unlock_For_One_Session(int index) { }

    /// <summary>Chapters open by progress only.</summary>
    public void Unlock_With_Watch_Video(int index) { }
}
