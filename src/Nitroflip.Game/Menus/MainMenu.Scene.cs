using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Menus;

/// <summary>What the menu scene hands its controller: panels, read-outs, the garage's bikes and the level pages.</summary>
public partial class MainMenu
{
    /// <summary>The first panel; its child 10 is the notice shown when a reward fails.</summary>
    public GameObject? NewGamePanel;
    public GameObject? chapterSelection;
    public GameObject? LevelSelctionPanel;

    /// <summary>The panel the "garage" button opens: the step before chapter selection.</summary>
    public GameObject? garagePanel;

    /// <summary>The four pages of level buttons: chapter 1 levels 1–18, chapter 1 from 19, the same for chapter 2.</summary>
    public GameObject[] LevelChildSelctionPanel = [];
    public GameObject? StoreUpgradePanel;
    public GameObject? QuitPanel;
    public GameObject? settingPanel;

    /// <summary>Where the level list is scrolled to.</summary>
    public Scrollbar? barbar;
    public GameObject? LoadingPanel;
    public Text? hintsText;

    /// <summary>Flashed for 1 s by the garage when the coins do not cover a bike.</summary>
    public GameObject? LockedText;
    public Text? loading_text;

    /// <summary>Audio is on.</summary>
    public bool isMusic;

    /// <summary>Element 0 shows while audio is on, element 1 while it is off.</summary>
    public GameObject[] MusicOnOffSprite = [];

    /// <summary>Element 1 is the earned star a level button's star mark takes.</summary>
    public SpriteLook[] LevelStarSprite = [];

    /// <summary>The hint texts.</summary>
    public string[] temp = [];

    /// <summary>Choose on-screen buttons; usable only while tilt is the chosen steering.</summary>
    public Button? Handle;

    /// <summary>Choose tilt; usable only while on-screen buttons are the chosen steering.</summary>
    public Button? Gravity;

    /// <summary>Element 0 shows while on-screen buttons are chosen, element 1 while tilt is.</summary>
    public GameObject[] ControlImage = [];

    /// <summary>The chosen steering as the control toggle knows it: true is tilt.</summary>
    public bool isControl;
    public Text? coinsText;
    public Text? LivesText;

    /// <summary>Index into <see cref="Bikes"/> of the bike on the platform.</summary>
    public int bikeIndex;
    public GameObject[] Bikes = [];
    public GameObject? PriceBar;
    public GameObject? congoratDialog;

    /// <summary>The object whose scroll bar the arrow buttons step.</summary>
    public GameObject? ScollBarObject;
    public GameObject? nextButton;
    public GameObject? backButton;
    public GameObject? StatsPopup;
    public Text? backflip;
    public Text? frontflip;
    public Text? timespent;
    public Text? starscolected;
    public Text? coinsearned;
    public Text? maxAirTime;

    /// <summary>The privacy notice popup.</summary>
    public GameObject? gdpr;

    /// <summary>The frame the menu's native ad is laid into.</summary>
    public GameObject? nativeAdObj;

    /// <summary>Scroll positions of the level list, one per level: element k − 1 brings level k + 1 into view.</summary>
    public float[] scrollValue = [];

    /// <summary>The scene load started by <see cref="LoadScene"/> or by choosing a level.</summary>
    [NotCopied] public SceneLoadOperation? asyncOperation;
}
