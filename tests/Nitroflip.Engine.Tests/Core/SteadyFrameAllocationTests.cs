/*
 * Guards the rule that everyday frame work creates no garbage, by comparing allocated bytes around
 * code that runs on a test host. Small behaviours supply the work: one toggles and looks up
 * objects in each update, others hide themselves through a delayed call by name. Setup and
 * first-time costs are kept ahead of the measured span, so its expected count is exactly zero.
 * Checks on the resulting state show that the measured work really took place.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Tests.Hosting;
using Nitroflip.Tests.Shared;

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
            // The results are discarded because only the cost of the lookups matters. GetChild(0)
            // needs the panel to be attached before the first update.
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

    /// <summary>A banner that takes itself away a moment after it is shown, by a named delayed call.</summary>
    private abstract class Banner : Behaviour
    {
        public const float ShowSeconds = 0.1f;

        protected override void OnEnable()
        {
            // Cancelling first means that showing a banner again restarts its delay, instead of
            // leaving an older call to hide it early.
            CancelInvoke(nameof(Hide));
            Invoke(nameof(Hide), ShowSeconds);
        }

        /// <summary>
        /// Reached only by name. The attributes on the two subclasses spell that name as a string,
        /// so a rename has to be made there as well.
        /// </summary>
        private void Hide() => gameObject.SetActive(false);
    }

    [DelayedCalls("Hide")]
    private sealed class FirstBanner : Banner;

    [DelayedCalls("Hide")]
    private sealed class SecondBanner : Banner;

    [Fact]
    public void A_hidden_behaviour_first_shown_mid_play_wakes_schedules_and_runs_its_named_call_without_allocating()
    {
        GameObject first = null!, second = null!;
        using var host = TestHost.With(() =>
        {
            first = Hidden<FirstBanner>();
            second = Hidden<SecondBanner>();
        });
        // The first showing of any banner runs the engine's own first-time paths; the second kind's is what is measured.
        first.SetActive(true);
        host.Seconds(Banner.ShowSeconds * 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.SetActive(true);
        // Twice the show time puts the delayed Hide inside the measured span, and the inactive
        // object at the end proves that it ran.
        host.Seconds(Banner.ShowSeconds * 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(second.activeSelf);
    }

    private static GameObject Hidden<T>() where T : Banner, new()
    {
        var go = new GameObject(typeof(T).Name);
        // The object is switched off before the component is added, so OnEnable waits for the
        // first showing and the delay does not start during setup.
        go.SetActive(false);
        go.AddComponent<T>();
        return go;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_looking_up_and_moving_objects_every_frame_allocates_nothing(bool profiled)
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
        FrameProfiler.enabled = profiled;
        try
        {
            // These frames absorb first-time costs in both toggle states. The measured 100 frames
            // then switch the panel and the part on and off 50 times each.
            host.Frames(50);
            Assert.Equal(0, SteadyAllocation.BytesOf(() => host.Frames(100)));
        }
        finally
        {
            // The profiler switch is static, so it is turned off even after a failed check, or it
            // would stay on for later tests.
            FrameProfiler.enabled = false;
        }
    }

    [Fact]
    public void An_operation_called_by_name_allocates_nothing_even_on_its_first_calls()
    {
        using var host = TestHost.With(() => { });
        var idle = new GameObject("idle").AddComponent<Idle>();
        // Resolving the name happens before the counter is read. The three calls are then measured
        // with no warm-up, the first included.
        var ring = NamedOperation.Resolve(typeof(Idle), "Ring");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++) ring(idle);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, idle.rings);
    }
}
