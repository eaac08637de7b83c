/*
 * Pins down the order in which the engine calls a behaviour's callbacks, from Awake to OnDestroy.
 * Recorder components write "label.Callback" lines into one static list, and each test clears it,
 * drives a test host, and compares the lines with the expected sequence. Tests often clear the
 * list again midway, so that only the step under study is compared. The later tests use Recorder's
 * flags to change an object's active state from inside a callback.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;

namespace Nitroflip.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Shared by all recorders of a test. It can be static because xUnit runs the tests of one
    /// class one after another.
    /// </summary>
    private static readonly List<string> calls = new();

    private sealed class Recorder : Behaviour
    {
        public string label = "";
        public string? spawnInUpdate;
        public bool hideOwnObjectInAwake;
        public bool hideOwnObjectInOnEnable;
        public bool showOwnObjectInOnDisable;

        protected override void Awake()
        {
            calls.Add(label + ".Awake");
            if (hideOwnObjectInAwake) gameObject.SetActive(false);
        }

        protected override void OnEnable()
        {
            calls.Add(label + ".OnEnable");
            if (!hideOwnObjectInOnEnable) return;
            // Cleared before hiding so that the hiding happens once and the next showing goes
            // through.
            hideOwnObjectInOnEnable = false;
            gameObject.SetActive(false);
        }

        protected override void OnDisable()
        {
            calls.Add(label + ".OnDisable");
            if (!showOwnObjectInOnDisable) return;
            // Cleared before the object is shown again, so a later disable, such as the one during
            // destruction, is not undone.
            showOwnObjectInOnDisable = false;
            gameObject.SetActive(true);
        }

        protected override void Start() => calls.Add(label + ".Start");
        protected override void FixedUpdate() => calls.Add(label + ".FixedUpdate");
        protected override void OnDestroy() => calls.Add(label + ".OnDestroy");

        protected override void Update()
        {
            calls.Add(label + ".Update");
            if (spawnInUpdate is null) return;
            Spawn(spawnInUpdate);
            spawnInUpdate = null;
        }
    }

    /// <summary>
    /// The parent is attached before the recorder is added, so the component joins an object
    /// already in its final place in the tree.
    /// </summary>
    private static Recorder Spawn(string label, Transform? parent = null)
    {
        var go = new GameObject(label);
        if (parent is not null) go.transform.SetParent(parent);
        return Add(go, label);
    }

    /// <summary>
    /// The label is set only after AddComponent returns. Expected lines such as "a.Awake" therefore
    /// rely on waking being held back, by a scene build or by an inactive object.
    /// </summary>
    private static Recorder Add(GameObject go, string label)
    {
        var recorder = go.AddComponent<Recorder>();
        recorder.label = label;
        return recorder;
    }

    [Fact]
    public void Scene_objects_awake_in_creation_order_with_fields_set_then_start_before_any_step()
    {
        calls.Clear();
        using var host = TestHost.With(() =>
        {
            new GameObject("a").AddComponent<Recorder>().label = "a";
            new GameObject("b").AddComponent<Recorder>().label = "b";
        });
        // Each object is woken and enabled before the next one wakes; the two callbacks are not
        // separate passes over the scene.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, calls);
        calls.Clear();
        host.Frame();
        // Start, FixedUpdate and Update are separate passes: each finishes for all objects before
        // the next begins.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update" }, calls);
    }

    [Fact]
    public void An_object_made_during_frame_work_starts_before_its_first_step_of_the_next_frame()
    {
        calls.Clear();
        using var host = TestHost.With(() => Spawn("a").spawnInUpdate = "late");
        host.Frame();
        // Drops the first frame's lines, including the waking of "late", so that only its first
        // full frame is compared.
        calls.Clear();
        host.Frame();
        Assert.Equal(new[] { "late.Start", "a.FixedUpdate", "late.FixedUpdate", "a.Update", "late.Update" }, calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_start()
    {
        calls.Clear();
        GameObject parent = null!;
        using var host = TestHost.With(() =>
        {
            parent = new GameObject("parent");
            Spawn("c", parent.transform);
        });
        host.Frame();
        calls.Clear();
        parent.SetActive(false);
        // This frame runs with the child disabled and must add no line.
        host.Frame();
        parent.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.FixedUpdate", "c.Update" }, calls);
    }

    [Fact]
    public void A_child_switched_off_by_itself_stays_off_when_its_parent_comes_back()
    {
        calls.Clear();
        GameObject parent = null!;
        Recorder child = null!;
        using var host = TestHost.With(() =>
        {
            parent = new GameObject("parent");
            child = Spawn("c", parent.transform);
        });
        // The child's own switch is set before the parent's, so turning the parent off and on must
        // not overwrite it.
        child.gameObject.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        calls.Clear();
        host.Frame();
        Assert.DoesNotContain("c.Update", calls);
        Assert.False(child.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_children_and_one_OnDestroy_each()
    {
        calls.Clear();
        Recorder root = null!;
        using var host = TestHost.With(() =>
        {
            root = Spawn("root");
            Spawn("child", root.transform);
        });
        host.Frame();
        // Looked up by path while the tree is still alive, since the reference is needed after
        // destruction.
        var child = GameObject.Find("root/child")!;
        calls.Clear();
        EngineObject.Destroy(root.gameObject);
        // The repeated request and the separate one for the child overlap on purpose: each object
        // must still get only one OnDestroy.
        EngineObject.Destroy(root.gameObject);
        EngineObject.Destroy(child);
        Assert.True(root.gameObject.exists);
        host.Frame();
        Assert.False(root.gameObject.exists);
        Assert.False(root.exists);
        Assert.False(child.exists);
        Assert.False(child.IsAlive());
        Assert.Null(GameObject.Find("root"));
        Assert.Equal(1, calls.Count(c => c == "root.OnDestroy"));
        Assert.Equal(1, calls.Count(c => c == "child.OnDestroy"));
        // The frame's own work still ran: destruction waits for its end.
        Assert.Contains("root.Update", calls);
    }

    [Fact]
    public void A_delayed_destroy_waits_its_scaled_seconds()
    {
        calls.Clear();
        Recorder doomed = null!;
        using var host = TestHost.With(() => doomed = Spawn("doomed"));
        // The 0.1 s run out in the fifth frame: the object is alive after 4 and gone after 5.
        EngineObject.Destroy(doomed.gameObject, 0.1f);
        host.Frames(4);
        Assert.True(doomed.exists);
        host.Frame();
        Assert.False(doomed.exists);
        Assert.Contains("doomed.OnDestroy", calls);
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_the_other_components()
    {
        calls.Clear();
        Recorder first = null!;
        using var host = TestHost.With(() => first = Spawn("x"));
        var second = first.gameObject.AddComponent<Recorder>();
        second.label = "second";
        EngineObject.Destroy(first);
        host.Frame();
        Assert.False(first.exists);
        Assert.True(first.gameObject.exists);
        Assert.Same(second, first.gameObject.GetComponent<Recorder>());
        // The filter drops the lines of the second component and the frame work, leaving the
        // removed one's OnDisable before its OnDestroy.
        Assert.Equal(new[] { "x.OnDisable", "x.OnDestroy" }, calls.Where(c => c is "x.OnDisable" or "x.OnDestroy"));
    }

    // Callbacks that switch objects on and off while the engine is still walking them.

    [Fact]
    public void An_object_that_hides_itself_in_Awake_is_never_enabled_until_shown()
    {
        calls.Clear();
        GameObject go = null!;
        using var host = TestHost.With(() =>
        {
            go = new GameObject("x");
            Add(go, "a").hideOwnObjectInAwake = true;
            Add(go, "b");
        });
        host.Frame();
        // Hiding in a's Awake cuts the waking short: a is not enabled, b does not even wake, and
        // the frame starts and updates neither.
        Assert.Equal(new[] { "a.Awake" }, calls);

        calls.Clear();
        go.SetActive(true);
        host.Frame();
        // Component a has already had its Awake and goes straight to OnEnable, while b gets its
        // first Awake only now. Both then start in the frame that follows.
        Assert.Equal(new[] { "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update" }, calls);
    }

    [Fact]
    public void An_OnEnable_that_hides_its_object_stops_the_others_from_being_enabled_on_a_hidden_object()
    {
        calls.Clear();
        GameObject go = null!;
        Recorder first = null!, second = null!;
        using var host = TestHost.With(() =>
        {
            go = new GameObject("x");
            first = Add(go, "a");
            second = Add(go, "b");
            Spawn("c", go.transform);
        });
        host.Frame();
        go.SetActive(false);
        calls.Clear();

        // Set only now, so that the enabling during the scene load ran normally.
        first.hideOwnObjectInOnEnable = true;
        go.SetActive(true);
        Assert.False(go.activeSelf);
        // The inner hide disables a, the only one enabled so far. The outer showing must then give
        // up, leaving b and the child's c untouched.
        Assert.Equal(new[] { "a.OnEnable", "a.OnDisable" }, calls);

        calls.Clear();
        host.Frame();
        // The flag has cleared itself, so this showing completes and reaches b and c once each.
        go.SetActive(true);
        Assert.Equal(new[] { "a.OnEnable", "b.OnEnable", "c.OnEnable" }, calls);
        Assert.True(second.isActiveAndEnabled);
    }

    [Fact]
    public void An_OnDisable_that_shows_its_object_again_leaves_each_component_enabled_once()
    {
        calls.Clear();
        GameObject go = null!;
        using var host = TestHost.With(() =>
        {
            go = new GameObject("x");
            Add(go, "a").showOwnObjectInOnDisable = true;
            Add(go, "b");
        });
        host.Frame();
        calls.Clear();

        go.SetActive(false);
        Assert.True(go.activeSelf);
        // a's OnDisable shows the object again, which re-enables a at once. The outer hiding must
        // then stop, so b is never disabled and has no line here.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, calls);

        calls.Clear();
        EngineObject.Destroy(go);
        host.Frame();
        // The frame's work comes first, then each component is disabled and destroyed in turn. A
        // single FixedUpdate, Update and OnDisable for each shows that none is registered twice.
        Assert.Equal(new[] { "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.OnDisable", "a.OnDestroy", "b.OnDisable", "b.OnDestroy" }, calls);
    }

    [Fact]
    public void A_hidden_object_shown_while_a_prefab_is_built_wakes_when_the_build_ends()
    {
        calls.Clear();
        using var host = TestHost.With(() => { });
        var waiting = new GameObject("waiting");
        // Hidden before the recorder is added, so w has not woken when the prefab build starts.
        waiting.SetActive(false);
        Add(waiting, "w");
        var prefab = new Prefab("shows it", () =>
        {
            waiting.SetActive(true);
            return new GameObject("built");
        });

        prefab.Instantiate();
        // The object shown is not part of the tree being built, yet its waking too is held until
        // the factory returns, and is then carried out without waiting for a frame.
        Assert.Equal(new[] { "w.Awake", "w.OnEnable" }, calls);
    }
}
