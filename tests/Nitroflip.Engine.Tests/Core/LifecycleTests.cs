using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;

namespace Nitroflip.Engine.Tests.Core;

public class LifecycleTests
{
    private static readonly List<string> calls = new();

    private sealed class Recorder : Behaviour
    {
        public string label = "";
        protected override void Awake() => calls.Add(label + ".Awake");
        protected override void OnEnable() => calls.Add(label + ".OnEnable");
        protected override void Start() => calls.Add(label + ".Start");
        protected override void Update() => calls.Add(label + ".Update");
        protected override void FixedUpdate() => calls.Add(label + ".FixedUpdate");
        protected override void OnDisable() => calls.Add(label + ".OnDisable");
        protected override void OnDestroy() => calls.Add(label + ".OnDestroy");
    }

    private static HeadlessHost HostWith(Action build) =>
        new HeadlessHost(c => c.Add("Test", build), frameSeconds: 0.02f).Load("Test");

    [Fact]
    public void Scene_objects_awake_in_creation_order_with_fields_set_then_start_before_any_step()
    {
        calls.Clear();
        using var host = HostWith(() =>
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
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_start()
    {
        calls.Clear();
        GameObject parent = null!;
        using var host = HostWith(() =>
        {
            parent = new GameObject("parent");
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform);
            child.AddComponent<Recorder>().label = "c";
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
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_held_references_read_as_gone()
    {
        calls.Clear();
        GameObject go = null!;
        using var host = HostWith(() => (go = new GameObject("x")).AddComponent<Recorder>().label = "x");
        host.Frame();
        Object_destroy(go);
        Assert.True(go.exists);
        host.Frame();
        Assert.False(go.exists);
        Assert.Null(GameObject.Find("x"));
        Assert.Contains("x.OnDestroy", calls);
    }

    private static void Object_destroy(GameObject go) => EngineObject.Destroy(go);
}
