using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// What the chapter scene's builder gives the manager; the code reads these and never writes
/// them. Per-level arrays are indexed by level number − 1, per-bike arrays by bike index.
/// </summary>
public partial class GamePlayDesign
{
    /// <summary>Set in the chapter 2 scene: every level there opens plainly.</summary>
    public bool isChapter2;

    /// <summary>Test switch: play <see cref="levelToPlay"/> instead of the level chosen in the menu.</summary>
    public bool isTestingLevel;
    public int levelToPlay = 1;

    /// <summary>Levels that open with the bike-claim offer.</summary>
    public bool[] claim_Bike_For_Levels = [];

    /// <summary>Parent of the level groups: child n − 1 is the whole content of level n.</summary>
    public GameObject? LevelsToEnable;

    /// <summary>The bike holder of each level: children 0 to 5 are the six bikes, all inactive.</summary>
    public GameObject[] BikesToEnable = [];

    /// <summary>The camera of each level; element 0 also carries the follow camera of the camera effect.</summary>
    public GameObject[] mainCamera = [];

    /// <summary>Template of each bike, copied to make a fresh bike on revive.</summary>
    public GameObject[] bikesForRevieve = [];

    /// <summary>Per level, the parent whose children are its revive points in order.</summary>
    public GameObject[] pointToRevivePlayer = [];

    /// <summary>Bike stands of the level start, all put away once the throttle is used.</summary>
    public GameObject[] bikeStand = [];

    /// <summary>
    /// The in-level controls: child 0 the on-screen steering buttons, child 1 the tilt controls
    /// (the bike shows one of them), child 8 the checkpoint notice with its trigger "isChk".
    /// </summary>
    public GameObject? HUD;

    /// <summary>Shown to celebrate a counted back flip.</summary>
    public GameObject? backflipParticle;

    /// <summary>Shown to celebrate a counted front flip.</summary>
    public GameObject? frontflipParticle;

    public GameObject? Loading;
    public GameObject? LevelPausePanel;
    public GameObject? LevelFailPanel;
    public GameObject? LevelCompletePanel;
    public GameObject? Revivepopup;
    public GameObject? congratulations_PopUp;
    public GameObject? bikeClaimPopUp;
    public Image? bike_Image_PopUp;

    /// <summary>The picture of each bike, by bike index, for the claim offer.</summary>
    public BikePicture[] bike_Sprites = [];

    /// <summary>The continue-with-video button and its alternative.</summary>
    public GameObject[] ContAndrewardVideoButton = [];
    public GameObject? nativeAdObj;
    public GameObject? LevelCompleteCam;
    public GameObject? OriginalFlag;
    public GameObject[] gameplaySideOns = [];
    public GameObject[] pillarsLevel2 = [];
    public GameObject[] pillarsLevel10 = [];
    public GameObject? fireParticles;
    public GameObject? Zangeer1;
    public GameObject? Zangeer2;

    /// <summary>The 3-2-1 countdown.</summary>
    public Text? TimerText;

    /// <summary>Elapsed level time, "mm:ss".</summary>
    public Text? GameTimerText;
    public Text? loading_text;
    public Text? lifesText;

    public Text? LevelCompleteScore;
    public Text? LevelCompletedNumber;
    public Text? BFScore;
    public Text? FFScore;
    public Text? BFCount;
    public Text? FFCount;
    public Text? coinsScore;
    public Text? timeScore;
    public Text? timeBonus;
    public Text? totalScore;

    /// <summary>The green material signal triggers apply.</summary>
    public Material? SignalLightGreen;

    /// <summary>A scene with level groups runs the level's set-up and outcome; the test course rides without them.</summary>
    public bool hasLevels => LevelsToEnable is not null;
}
