using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Scenes;

/// <summary>Loads scenes from the catalogue: at once (at the end of the frame) or in the background.</summary>
public static class SceneManager
{
    public const float DefaultBackgroundLoadSeconds = 0.5f;

    /// <summary>Real seconds a background load takes to reach 0.9, so loading screens have something to show.</summary>
    public static float backgroundLoadSeconds { get; set; } = DefaultBackgroundLoadSeconds;

    public static SceneCatalogue catalogue => Runtime.Scenes.catalogue;

    public static Scene GetActiveScene() => Runtime.Scenes.active;

    public static int sceneCountInBuildSettings => Runtime.Scenes.catalogue.Count;

    /// <summary>Switches to the named scene at the end of this frame.</summary>
    public static void LoadScene(string name) => Runtime.Scenes.RequestSwitch(Runtime.Scenes.ResolveIndex(name));

    public static void LoadScene(int buildIndex) => Runtime.Scenes.RequestSwitch(Runtime.Scenes.CheckIndex(buildIndex));

    public static SceneLoadOperation LoadSceneAsync(string name) => Runtime.Scenes.StartBackgroundLoad(Runtime.Scenes.ResolveIndex(name));

    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Runtime.Scenes.StartBackgroundLoad(Runtime.Scenes.CheckIndex(buildIndex));

    /// <summary>Raised after a new scene has been built and made active.</summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Runtime.Scenes.sceneLoaded += value;
        remove => Runtime.Scenes.sceneLoaded -= value;
    }
}

/// <summary>The runtime side of scene loading.</summary>
internal sealed class SceneState
{
    public readonly SceneCatalogue catalogue = new();
    public Scene active = new("(none)", -1);
    public Scene persistentScene = new("DontDestroyOnLoad", -1);
    public Scene sceneForNewObjects;
    private int? pendingSwitch;
    private SceneLoadOperation? pendingOperation;
    private readonly List<SceneLoadOperation> backgroundLoads = new();
    private bool bootstrapped;
    public Action<Scene>? sceneLoaded;

    public SceneState() => sceneForNewObjects = active;

    public int ResolveIndex(string name)
    {
        var index = catalogue.IndexOf(name);
        if (index < 0) throw new ArgumentException($"There is no scene named \"{name}\" in the catalogue");
        return index;
    }

    public int CheckIndex(int index) =>
        index >= 0 && index < catalogue.Count ? index : throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene with build index {index}");

    public void RequestSwitch(int index) => pendingSwitch = index;

    /// <summary>Runs the catalogue's bootstrap once per runtime, its objects going straight into the kept scene.</summary>
    public void Bootstrap()
    {
        if (bootstrapped || catalogue.bootstrap is not { } build) return;
        bootstrapped = true;
        sceneForNewObjects = persistentScene;
        using (Runtime.Objects.BeginConstruction())
        {
            try
            {
                build();
            }
            catch (Exception e)
            {
                Runtime.ReportError("Building the objects kept for the whole run failed", e);
            }
        }
        sceneForNewObjects = active;
    }

    public SceneLoadOperation StartBackgroundLoad(int index)
    {
        var op = new SceneLoadOperation(index);
        backgroundLoads.Add(op);
        return op;
    }

    /// <summary>Advances background loads by real time; one that is released switches at the end of this frame.</summary>
    public void AdvanceBackgroundLoads()
    {
        for (var i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            var seconds = SceneManager.backgroundLoadSeconds;
            op.loadedFraction = seconds <= 0f ? 1f : Math.Min(1f, op.loadedFraction + Time.unscaledDeltaTime / seconds);
            if (op.readyToActivate && pendingSwitch is null)
            {
                pendingSwitch = op.buildIndex;
                backgroundLoads.RemoveAt(i);
                pendingOperation = op;
                return;
            }
        }
    }

    public void ApplyPendingSwitch()
    {
        if (pendingSwitch is not { } index) return;
        pendingSwitch = null;
        var op = pendingOperation;
        pendingOperation = null;
        // A switch replaces the whole scene, so loads started from the old one are dropped;
        // those the new scene starts as it wakes are kept.
        backgroundLoads.Clear();
        Load(index);
        // A request made after the load was released (by an OnDestroy this frame) wins; the load is not done.
        if (op is not null && op.buildIndex == index) op.Complete();
    }

    /// <summary>Replaces the active scene with a fresh build of catalogue entry <paramref name="index"/>.</summary>
    public void Load(int index)
    {
        var old = active;
        Runtime.Objects.DestroyScene(old);
        old.isLoaded = false;
        var scene = new Scene(catalogue.NameAt(index), index);
        active = scene;
        sceneForNewObjects = scene;
        Log.Debug($"Scene loaded: {scene.name}");
        using (Runtime.Objects.BeginConstruction())
        {
            try
            {
                catalogue.BuilderAt(index)();
            }
            catch (Exception e)
            {
                Runtime.ReportError($"Building scene \"{scene.name}\" failed", e);
            }
        }
        sceneLoaded?.Invoke(scene);
        // Objects that gave way while the scene woke (a second copy of a kept manager) go now,
        // before they ever start, not a frame later.
        Runtime.Objects.ProcessDestroyQueue();
    }
}
