/*
 * Checks that changing an object's active state from inside its own callbacks leaves every
 * component in a consistent state. Recorder's flags trigger the change from Awake, OnEnable or
 * OnDisable, while its callbacks append lines to the static list. Each test clears the list,
 * builds its objects, provokes the nested change and compares the exact sequence. A further frame
 * or showing then proves that no component was skipped or enabled twice.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;

namespace Nitroflip.Engine.Tests.Core;

/// <summary>Callbacks that switch objects on and off while the engine is still walking them.</summary>
public class ReentrantLifecycleTests
{
    private static readonly List<string> calls = new();

    private sealed class Recorder : Behaviour
    {
        public string label = "";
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
            // Reset first, so only one showing is interrupted and a later one can finish.
            hideOwnObjectInOnEnable = false;
            gameObject.SetActive(false);
        }

        protected override void OnDisable()
        {
            calls.Add(label + ".OnDisable");
            if (!showOwnObjectInOnDisable) return;
            // Reset first, so the disabling that comes with destruction is left to stand.
            showOwnObjectInOnDisable = false;
            gameObject.SetActive(true);
        }

        protected override void Start() => calls.Add(label + ".Start");
        protected override void Update() => calls.Add(label + ".Update");
        protected override void OnDestroy() => calls.Add(label + ".OnDestroy");
    }

    private static Recorder Add(GameObject go, string label)
    {
        var r = go.AddComponent<Recorder>();
        // Comes after AddComponent, so Awake logs the right label only while waking is deferred.
        r.label = label;
        return r;
    }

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
        // No a.OnEnable and nothing from b: once a's Awake hides the object, the rest of the
        // waking is dropped.
        Assert.Equal(new[] { "a.Awake" }, calls);

        calls.Clear();
        go.SetActive(true);
        host.Frame();
        // Awake is not repeated for a, but b, which was never reached, gets its own now.
        Assert.Equal(new[] { "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, calls);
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
            var child = new GameObject("child");
            child.transform.SetParent(go.transform);
            Add(child, "c");
        });
        host.Frame();
        // A normal hide with the flag still off, so a, b and c all start the next step disabled.
        go.SetActive(false);
        calls.Clear();

        first.hideOwnObjectInOnEnable = true;
        go.SetActive(true);
        Assert.False(go.activeSelf);
        // Only a was enabled before the nested hide, so only a is disabled; b and c must not be
        // enabled on a hidden object.
        Assert.Equal(new[] { "a.OnEnable", "a.OnDisable" }, calls);

        calls.Clear();
        host.Frame();
        go.SetActive(true);
        // One line each shows that the interrupted attempt left nothing half done.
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
        // The nested showing wins: a is disabled and enabled again, while b stays enabled
        // throughout and logs nothing.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, calls);

        calls.Clear();
        EngineObject.Destroy(go);
        host.Frame();
        // One Update and one OnDisable for each component show that the nested change registered
        // neither of them twice.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.OnDisable", "a.OnDestroy", "b.OnDisable", "b.OnDestroy" }, calls);
    }

    [Fact]
    public void A_hidden_object_shown_while_a_prefab_is_built_wakes_when_the_build_ends()
    {
        calls.Clear();
        using var host = TestHost.With(() => { });
        var waiting = new GameObject("waiting");
        waiting.SetActive(false);
        Add(waiting, "w");
        var prefab = new Prefab("shows it", () =>
        {
            // Showing an unrelated object during the build must not wake it in the middle of the
            // factory; both lines appear once Instantiate returns.
            waiting.SetActive(true);
            return new GameObject("built");
        });

        prefab.Instantiate();
        Assert.Equal(new[] { "w.Awake", "w.OnEnable" }, calls);
    }
}
