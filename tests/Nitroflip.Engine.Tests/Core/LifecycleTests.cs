using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;

namespace Nitroflip.Engine.Tests.Core;

public class LifecycleTests
{
    private static readonly List<string> calls = new();

    private sealed class Recorder : Behaviour
    {
        public string label = "";
        public string? spawnInUpdate;

        protected override void Awake() => calls.Add(label + ".Awake");
        protected override void OnEnable() => calls.Add(label + ".OnEnable");
        protected override void Start() => calls.Add(label + ".Start");
        protected override void FixedUpdate() => calls.Add(label + ".FixedUpdate");
        protected override void OnDisable() => calls.Add(label + ".OnDisable");
        protected override void OnDestroy() => calls.Add(label + ".OnDestroy");

        protected override void Update()
        {
            calls.Add(label + ".Update");
            if (spawnInUpdate is null) return;
            Spawn(spawnInUpdate);
            spawnInUpdate = null;
        }
    }

    private static Recorder Spawn(string label, Transform? parent = null)
    {
        var go = new GameObject(label);
        if (parent is not null) go.transform.SetParent(parent);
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
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, calls);
        calls.Clear();
        host.Frame();
        Assert.Equal(new[] { "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update" }, calls);
    }

    [Fact]
    public void An_object_made_during_frame_work_starts_before_its_first_step_of_the_next_frame()
    {
        calls.Clear();
        using var host = TestHost.With(() => Spawn("a").spawnInUpdate = "late");
        host.Frame();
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
        var child = GameObject.Find("root/child")!;
        calls.Clear();
        EngineObject.Destroy(root.gameObject);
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
        Assert.Equal(new[] { "x.OnDisable", "x.OnDestroy" }, calls.Where(c => c is "x.OnDisable" or "x.OnDestroy"));
    }
}
