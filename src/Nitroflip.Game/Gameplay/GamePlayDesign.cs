using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Gameplay;

/// <summary>The gameplay manager: how the menu should open after a level, the level clock and the respawn point.</summary>
public partial class GamePlayDesign : Behaviour
{
    /// <summary>The last level was left forward (next or skip): the menu opens on level selection.</summary>
    public static bool isLevelComplete;

    /// <summary>The last level was left with "home": the menu opens on its first panel.</summary>
    public static bool LevelPanel;

    /// <summary>A signal checkpoint was passed in this attempt.</summary>
    public static bool isCheckPointCollected;

    /// <summary>Level time in whole seconds.</summary>
    public static float timeS;

    /// <summary>Index of the respawn point within the level's group; −1 before the first.</summary>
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
