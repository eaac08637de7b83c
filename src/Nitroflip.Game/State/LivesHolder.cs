using Nitroflip.Engine.Core;

namespace Nitroflip.Game.State;

/// <summary>
/// Holds the lives counter for the whole run: the first holder to arrive stays across scene
/// loads, later copies remove themselves. The counter is saved under "lives" whenever it changes,
/// so a restart keeps it and the menu's read-out tells the truth.
/// </summary>
public sealed class LivesHolder : Behaviour
{
    private static int lives;

    /// <summary>Lives at the first launch, before anything was saved.</summary>
    public int initialLives;

    public static LivesHolder? instance { get; private set; }

    /// <summary>Lives left for reviving after a crash.</summary>
    public static int currlifes
    {
        get => lives;
        set
        {
            if (lives == value && SavedProgress.hasSavedLives) return;
            lives = value;
            SavedProgress.lives = value;
        }
    }

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        // A first launch saves the configured start, so the menu's read-out and later launches agree.
        if (SavedProgress.hasSavedLives) lives = SavedProgress.lives;
        else currlifes = initialLives;
    }

    protected override void Start()
    {
        if (instance == this) Screen.sleepTimeout = Screen.NeverSleep;
    }

    internal static void ResetShared()
    {
        instance = null;
        lives = 0;
    }
}
