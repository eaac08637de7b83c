/*
 * Exercises scene switching on a headless host: held and released background loads, objects that
 * survive a switch, lookups, teardown and refused names. Tests build their scenes from pairs of
 * name and builder, step frames by hand and then read SceneManager, the load operation or static
 * fields of the small behaviours declared first. The first scene listed is already active when
 * WithScenes returns, while a switch requested later shows only after a frame has been stepped.
 */
using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Tests.Hosting;

namespace Nitroflip.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>A manager that outlives scenes; a copy arriving with a later scene gives way to the one already there.</summary>
    private sealed class Keeper : Behaviour
    {
        public static Keeper? instance;
        public static readonly List<string> starts = new();
        public string label = "";

        protected override void Awake()
        {
            // Destroy does not end this method, so the return is what keeps a copy from taking
            // over the instance and marking itself as kept. IsAlive also accepts null, which is
            // what the first keeper meets here.
            if (instance.IsAlive() && instance != this)
            {
                Destroy(gameObject);
                return;
            }
            instance = this;
            DontDestroyOnLoad(gameObject);
        }

        protected override void Start() => starts.Add(label);
    }

    /// <summary>Starts loading the next scene in the background as soon as it wakes, holding its activation.</summary>
    private sealed class Preloader : Behaviour
    {
        public static SceneLoadOperation? operation;
        public string next = "";

        protected override void Awake()
        {
            // The hold is set within the same Awake as the request, which leaves no frame in
            // between where the load could activate by itself.
            operation = SceneManager.LoadSceneAsync(next);
            operation.allowSceneActivation = false;
        }
    }

    private sealed class Waiter : Behaviour
    {
        public bool resumed;

        public IEnumerator WaitFor(SceneLoadOperation op)
        {
            yield return op;
            resumed = true;
        }
    }

    /// <summary>Leaves something behind when it goes, as a crash effect or a last sound would.</summary>
    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Runs while its scene is being torn down, so the new object appears when the old ones are
        /// already going.
        /// </summary>
        protected override void OnDestroy() => new GameObject("left behind").AddComponent<Leftover>();
    }

    private sealed class Leftover : Behaviour
    {
        public static int updates;

        protected override void Update() => updates++;
    }

    /// <summary>Asks for another scene as it goes.</summary>
    private sealed class Redirect : Behaviour
    {
        protected override void OnDestroy() => SceneManager.LoadScene("C");
    }

    private static GameObject Tagged(string name, string tag) => new(name) { tag = tag };

    [Fact]
    public void A_held_background_load_waits_below_done_until_released_then_switches_at_the_end_of_that_frame()
    {
        using var host = TestHost.WithScenes(("A", () => Tagged("a", "Marker")), ("B", () => Tagged("b", "Marker")));
        SceneManager.backgroundLoadSeconds = 0.1f;
        var op = SceneManager.LoadSceneAsync("B");
        op.allowSceneActivation = false;
        host.Frames(20);
        // While activation is held, progress stops at 0.9 and isDone stays false however many
        // frames pass; the last tenth belongs to the switch.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        // Taken before the release so the old object can be checked afterwards. Both scenes use
        // the same tag, so the last lookup also shows that tags no longer lead to the old scene.
        var oldMarker = GameObject.FindWithTag("Marker")!;

        op.allowSceneActivation = true;
        host.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.False(oldMarker.exists);
        Assert.Equal("b", GameObject.FindWithTag("Marker")!.name);
    }

    [Fact]
    public void A_released_load_overtaken_by_a_later_request_in_the_same_frame_is_not_reported_done()
    {
        using var host = TestHost.WithScenes(("A", () => { }), ("B", () => { }), ("C", () => { }));
        SceneManager.backgroundLoadSeconds = 0.1f;
        var op = SceneManager.LoadSceneAsync("B");
        op.allowSceneActivation = false;
        host.Frames(10);

        op.allowSceneActivation = true;
        // Order matters: B is released first, then the destroyed object asks for C within the same
        // frame. The later request wins, and the operation for B must not claim to be done for a
        // scene that never became active.
        EngineObject.Destroy(new GameObject("redirect").AddComponent<Redirect>().gameObject);
        host.Frame();
        Assert.Equal("C", SceneManager.GetActiveScene().name);
        Assert.False(op.isDone);
    }

    [Fact]
    public void Progress_climbs_while_loading_even_when_the_game_is_paused()
    {
        using var host = TestHost.WithScenes(("A", () => { }), ("B", () => { }));
        SceneManager.backgroundLoadSeconds = 0.2f;
        Nitroflip.Engine.Timing.Time.timeScale = 0f;
        var op = SceneManager.LoadSceneAsync("B");
        op.allowSceneActivation = false;
        host.Frames(5);
        // Five frames of 0.02 s make 0.1 s, half of the 0.2 s load, so progress is half of the 0.9
        // ceiling, 0.45. One frame fewer (0.36) or more (0.54) would fall outside the range.
        Assert.InRange(op.progress, 0.4f, 0.5f);
        host.Frames(5);
        Assert.Equal(0.9f, op.progress, 3);
    }

    [Fact]
    public void A_routine_waiting_on_a_background_load_resumes_once_the_scene_has_switched()
    {
        using var host = TestHost.WithScenes(("A", () => { }), ("B", () => { }));
        SceneManager.backgroundLoadSeconds = 0.1f;
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        // The switch to B would otherwise destroy the waiter together with its routine.
        EngineObject.DontDestroyOnLoad(waiter);
        var op = SceneManager.LoadSceneAsync("B");
        waiter.StartCoroutine(waiter.WaitFor(op));
        host.Until(() => op.isDone, maxSeconds: 1);
        // The operation turns done with the switch at the end of a frame, when that frame's
        // routines have already run, so the waiter resumes one frame later.
        Assert.False(waiter.resumed);
        host.Frame();
        Assert.True(waiter.resumed);
    }

    [Fact]
    public void A_load_started_while_the_new_scene_wakes_survives_the_switch_that_built_it()
    {
        // Preloader reads next in Awake although it is assigned after AddComponent. This works
        // because objects made by a scene's builder wake only after the builder's assignments.
        using var host = TestHost.WithScenes(
            ("Menu", () => { }),
            ("Game", () => new GameObject("preloader").AddComponent<Preloader>().next = "Menu"));
        SceneManager.LoadScene("Game");
        host.Frame();
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        // This load was requested while the switch to Game was still under way, so a switch that
        // cleared pending requests as it finished would lose it.
        var preload = Preloader.operation!;
        host.Seconds(1);
        Assert.Equal(0.9f, preload.progress, 3);
        preload.allowSceneActivation = true;
        host.Frame();
        Assert.True(preload.isDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Kept_objects_survive_loads_and_a_later_copy_gives_way_before_it_ever_starts()
    {
        Keeper.instance = null;
        Keeper.starts.Clear();
        var generation = 0;
        using var host = TestHost.WithScenes(
            ("A", () =>
            {
                var keeper = new GameObject("keeper").AddComponent<Keeper>();
                // The number tells which load a keeper came from: 1 for the first, 2 for the copy
                // that has to give way.
                keeper.label = "keeper from load " + ++generation;
                // The child is not marked as kept itself; finding it at the end shows that keeping
                // a parent keeps what hangs below it.
                new GameObject("child").transform.SetParent(keeper.transform);
            }),
            ("B", () => { }));
        var first = Keeper.instance!;
        host.Frame();
        SceneManager.LoadScene("B");
        host.Frame();
        SceneManager.LoadScene("A");
        host.Frame();
        // One more frame gives the copy a chance to start if it were still there, which is what
        // makes the single entry in starts meaningful.
        host.Frame();

        Assert.Same(first, Keeper.instance);
        Assert.True(first.exists);
        Assert.NotNull(GameObject.Find("keeper/child"));
        Assert.Single(GameObject.FindObjectsOfType<Keeper>());
        Assert.Equal(new[] { "keeper from load 1" }, Keeper.starts);
        Assert.Equal(2, generation);
    }

    [Fact]
    public void References_into_an_unloaded_scene_read_as_gone_and_finds_only_see_loaded_scenes()
    {
        GameObject sceneObject = null!;
        using var host = TestHost.WithScenes(
            ("A", () =>
            {
                sceneObject = Tagged("thing", "Marker");
                sceneObject.AddComponent<Waiter>();
                var hidden = Tagged("hidden", "Marker");
                hidden.SetActive(false);
            }),
            ("B", () => { }));
        Assert.Same(sceneObject, GameObject.Find("thing"));
        Assert.Same(sceneObject, GameObject.FindWithTag("Marker"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Marker"));
        Assert.NotNull(GameObject.FindObjectOfType<Waiter>());
        Assert.Null(GameObject.Find("hidden"));
        // Each object has its own Transform, so the two objects of scene A give two once inactive
        // ones are counted.
        Assert.Equal(2, GameObject.FindObjectsOfType<Transform>(includeInactive: true).Length);

        SceneManager.LoadScene("B");
        host.Frame();
        Assert.False(sceneObject.exists);
        Assert.False(sceneObject.GetComponent<Waiter>().IsAlive());
        Assert.Null(GameObject.Find("thing"));
        Assert.Null(GameObject.FindWithTag("Marker"));
        Assert.Null(GameObject.FindObjectOfType<Waiter>(includeInactive: true));
    }

    [Fact]
    public void Objects_made_while_a_scene_is_torn_down_go_with_it()
    {
        using var host = TestHost.WithScenes(("A", () => new GameObject("spawner").AddComponent<Spawner>()), ("B", () => { }));
        SceneManager.LoadScene("B");
        host.Frame();
        // Reset after the switch, so only an object that outlived its scene could raise the count.
        Leftover.updates = 0;
        host.Frames(3);
        Assert.Equal(0, Leftover.updates);
        // The runtime's own list is searched because an inactive leftover would escape both the
        // update count and Find.
        Assert.DoesNotContain(Runtime.Objects.All, go => go.name == "left behind");
    }

    [Fact]
    public void Unknown_scenes_are_refused_by_name_and_by_index()
    {
        using var host = TestHost.WithScenes(("A", () => { }));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadSceneAsync(3));
        Assert.Throws<ArgumentException>(() => new SceneCatalogue().Add("A", () => { }).Add("A", () => { }));
    }
}
