using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Game.Gameplay;

/// <summary>
/// The manager of a level while it is played: set-up, the HUD controls, the elapsed timer, pause,
/// the panels and their buttons, the outcome, lives and revive. One per gameplay scene, on the
/// object tagged "scripts".
/// </summary>
[DelayedCalls(nameof(RevivePlayer), nameof(AssignNullToCamera), nameof(Complete), nameof(TimeScaleZero), nameof(GotoNextScene))]
public partial class GamePlayDesign : Behaviour
{
    public const string ScriptsTag = "scripts";

    /// <summary>The last level was left forward (next or skip): the menu opens on level selection.</summary>
    public static bool isLevelComplete;

    /// <summary>The last level was left with "home": the menu opens on its first panel.</summary>
    public static bool LevelPanel;

    /// <summary>A signal checkpoint was passed in this attempt.</summary>
    public static bool isCheckPointCollected;

    /// <summary>Level time in whole seconds.</summary>
    public static float timeS;

    /// <summary>Index of the revive point in use within the level's group; −1 before the first.</summary>
    public static int revivePoint = -1;

    public static GamePlayDesign? instance;

    /// <summary>The registered manager, or the first one in the loaded scene (which it then registers).</summary>
    public static GamePlayDesign? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = GameObject.FindObjectOfType<GamePlayDesign>();
            return instance;
        }
    }

    public int MODE_SUCCESS = 1;
    public int MODE_FAIL = 2;
    public int MODE_PAUSE = 3;

    /// <summary>Panel state: −1 none, else one of the three mode constants.</summary>
    public int CURRMODE = -1;

    /// <summary>False until the first pause of this scene.</summary>
    public bool isPauseAnimationRun;

    /// <summary>Elapsed level time in seconds; never reset within the scene.</summary>
    public float GameStartTimer;
    public int minutes;
    public int seconds;

    /// <summary>The bike being ridden: the activated one, or the fresh copy after a revive.</summary>
    public GameObject? _playerBike;
    public int selectedBike;
    public System.Numerics.Vector3 bikeStartingPos;

    /// <summary>An opening that stops the elapsed timer is running.</summary>
    public bool isPlayingCutScene;

    /// <summary>The background load of the main menu, released by <see cref="GotoNextScene"/>.</summary>
    [NotCopied] public SceneLoadOperation? asyncOperation;

    internal static void ResetShared()
    {
        isLevelComplete = false;
        LevelPanel = false;
        isCheckPointCollected = false;
        timeS = 0f;
        revivePoint = -1;
        instance = null;
    }
}
