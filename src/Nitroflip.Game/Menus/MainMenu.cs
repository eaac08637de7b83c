using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Menus;

/// <summary>The main menu: what it hands to the next scene, and the access to the live menu.</summary>
public partial class MainMenu : Behaviour
{
    /// <summary>Number (1 to 18) of the level to play, within the selected chapter.</summary>
    public static int CurrentLevel = 1;

    /// <summary>Index of the bike spawned in a gameplay scene.</summary>
    public static int CurrentBike;

    /// <summary>Tilt steering chosen.</summary>
    public static bool isAcceleormeter;

    public static MainMenu? instance;

    /// <summary>The registered menu, or the first one in the loaded scene (which it then registers).</summary>
    public static MainMenu? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = GameObject.FindObjectOfType<MainMenu>();
            return instance;
        }
    }

    internal static void ResetShared()
    {
        CurrentLevel = 1;
        CurrentBike = 0;
        isAcceleormeter = false;
        instance = null;
    }
}
