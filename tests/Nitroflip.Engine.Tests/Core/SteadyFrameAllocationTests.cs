using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;

namespace Nitroflip.Engine.Tests.Core;

public class SteadyFrameAllocationTests
{
    /// <summary>Frame work of the everyday kind: switching things, looking them up, moving.</summary>
    private sealed class Blinker : Behaviour
    {
        public GameObject panel = null!;
        public Behaviour part = null!;

        protected override void Update()
        {
            panel.SetActive(!panel.activeSelf);
            part.enabled = !part.enabled;
            transform.position += new Vector3(0.01f, 0f, 0f);
            _ = transform.GetChild(0).position + transform.eulerAngles;
            _ = GetComponentInChildren<Idle>();
            _ = GameObject.FindObjectOfType<Idle>();
            _ = GameObject.Find("blinker/panel");
        }
    }

    private sealed class Idle : Behaviour
    {
        public int rings;

        protected override void Update() { }

        private void Ring() => rings++;
    }

    [Fact]
    public void Switching_looking_up_and_moving_objects_every_frame_allocates_nothing()
    {
        using var host = TestHost.With(() =>
        {
            var blinker = new GameObject("blinker").AddComponent<Blinker>();
            blinker.panel = new GameObject("panel");
            blinker.panel.transform.SetParent(blinker.transform);
            for (var i = 0; i < 3; i++)
            {
                var item = new GameObject("item");
                item.transform.SetParent(blinker.panel.transform);
                item.AddComponent<Idle>();
            }
            blinker.part = blinker.gameObject.AddComponent<Idle>();
        });
        host.Frames(50);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_operation_called_by_name_allocates_nothing_even_on_its_first_calls()
    {
        using var host = TestHost.With(() => { });
        var idle = new GameObject("idle").AddComponent<Idle>();
        var ring = NamedOperation.Resolve(typeof(Idle), "Ring");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++) ring(idle);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, idle.rings);
    }
}
