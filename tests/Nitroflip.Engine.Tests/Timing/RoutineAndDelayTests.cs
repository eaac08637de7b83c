/*
 * Pins down the frames on which coroutines and calls delayed by name run, and how they react to
 * pausing, stopping, deactivation and errors. A nested component logs labels, mostly with the
 * frame number, and the timing tests compare that log with the frames they expect. Build runs one
 * frame, numbered 0, so the first frame a test runs itself is frame 1. At 0.02 s a frame, a wait
 * of 0.1 s ends five frames after it began.
 */
using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Tests.Timing;

public class RoutineAndDelayTests
{
    private sealed class Timed : Behaviour
    {
        public readonly List<string> log = new();
        public bool gate;
        /// <summary>
        /// Update starts this routine and then clears the field, so it starts once, in the middle
        /// of a frame's work.
        /// </summary>
        public Func<Timed, IEnumerator>? startInUpdate;

        protected override void Update()
        {
            if (startInUpdate is null) return;
            StartCoroutine(startInUpdate(this));
            startInUpdate = null;
        }

        public void Ring() => log.Add($"ring@{Time.frameCount}");

        /// <summary>
        /// The inner cause shows whether unwrapping goes a level too deep: callers must get the
        /// InvalidOperationException, not the TimeoutException inside it.
        /// </summary>
        public void Fail() => throw new InvalidOperationException("out of fuel", new TimeoutException("inner cause"));

        public IEnumerator WaitSeconds(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            log.Add($"waited@{Time.frameCount}");
        }

        public IEnumerator WaitInTurn(float[] lengths)
        {
            foreach (var seconds in lengths)
            {
                yield return new WaitForSeconds(seconds);
                log.Add($"new@{Time.frameCount}");
            }
        }

        /// <summary>
        /// Yields one wait object again and again, so seconds has to be set before each yield; set
        /// afterwards, each length would apply a turn late.
        /// </summary>
        public IEnumerator WaitInTurnKept(float[] lengths)
        {
            var wait = new ReusableWaitForSeconds();
            foreach (var seconds in lengths)
            {
                wait.seconds = seconds;
                yield return wait;
                log.Add($"kept@{Time.frameCount}");
            }
        }

        public IEnumerator WaitRealSeconds(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            log.Add($"real@{Time.frameCount}");
        }

        public IEnumerator FrameByFrame()
        {
            log.Add($"a@{Time.frameCount}");
            yield return null;
            log.Add($"b@{Time.frameCount}");
            yield return null;
            log.Add($"c@{Time.frameCount}");
        }

        public IEnumerator UntilGate()
        {
            // The lambda reads the field whenever it is evaluated, so a test can open the gate
            // between two frames.
            yield return new WaitUntil(() => gate);
            log.Add($"gate@{Time.frameCount}");
        }

        /// <summary>
        /// Does not end by itself, so a routine that survives a stop shows up as a new label on
        /// each frame.
        /// </summary>
        public IEnumerator Forever(string label)
        {
            while (true)
            {
                log.Add(label);
                yield return null;
            }
        }
    }

    /// <summary>
    /// The lambda fills timed when the scene is built; the caller owns the host and must dispose
    /// it.
    /// </summary>
    private static Timed Build(out Nitroflip.Engine.Hosting.HeadlessHost host)
    {
        Timed timed = null!;
        host = TestHost.With(() => timed = new GameObject("timed").AddComponent<Timed>());
        host.Frame();
        return timed;
    }

    [Fact]
    public void Delayed_calls_and_waits_stand_still_at_time_scale_zero_and_resume_after()
    {
        var timed = Build(out var host);
        using var _ = host;
        timed.Invoke(nameof(Timed.Ring), 0.1f);
        timed.StartCoroutine(timed.WaitSeconds(0.1f));
        host.Frames(2);
        // Frames 1 and 2 have used 0.04 s of the 0.1 s. The paused frames are 3 to 52, and the
        // remaining 0.06 s takes frames 53, 54 and 55.
        Time.timeScale = 0f;
        timed.StartCoroutine(timed.WaitRealSeconds(0.1f));
        host.Frames(50);
        // Only the wait on real time ran on while paused, five frames in.
        Assert.Equal(new[] { "real@7" }, timed.log);
        timed.log.Clear();
        Time.timeScale = 1f;
        host.Frames(2);
        Assert.Empty(timed.log);
        host.Frame();
        // Both come due on the fifth frame of scaled time (0.02 s each), the routine after the delayed call.
        Assert.Equal(new[] { "ring@55", "waited@55" }, timed.log);
    }

    [Fact]
    public void A_kept_wait_set_before_each_yield_resumes_on_the_frames_a_new_wait_of_each_length_would()
    {
        var timed = Build(out var host);
        using var _ = host;
        // The waits take roughly 3, 5, 1 and 7 frames, so 30 frames are enough. Lengths go both up
        // and down and two of them fall between frames, so a length left over from the previous
        // turn would show.
        float[] lengths = [0.05f, 0.1f, 0.02f, 0.13f];
        timed.StartCoroutine(timed.WaitInTurn(lengths));
        timed.StartCoroutine(timed.WaitInTurnKept(lengths));
        host.Frames(30);
        var made = timed.log.Where(l => l.StartsWith("new@")).Select(l => l[4..]).ToList();
        var kept = timed.log.Where(l => l.StartsWith("kept@")).Select(l => l[5..]).ToList();
        // Without this count, two lists cut short alike would still match.
        Assert.Equal(lengths.Length, made.Count);
        Assert.Equal(made, kept);
    }

    [Fact]
    public void A_routine_waiting_a_frame_resumes_once_per_frame_even_when_started_in_the_frame_work()
    {
        var timed = Build(out var host);
        using var _ = host;
        // The first step runs in the same frame as the Update that starts it, yet the routine must
        // not resume again before frame 2.
        timed.startInUpdate = static t => t.FrameByFrame();
        host.Frames(3);
        Assert.Equal(new[] { "a@1", "b@2", "c@3" }, timed.log);
    }

    [Fact]
    public void A_routine_waiting_until_a_condition_resumes_the_frame_it_holds()
    {
        var timed = Build(out var host);
        using var _ = host;
        timed.StartCoroutine(timed.UntilGate());
        host.Frames(3);
        Assert.Empty(timed.log);
        timed.gate = true;
        host.Frame();
        Assert.Equal(new[] { "gate@4" }, timed.log);
    }

    [Fact]
    public void Stopping_every_routine_of_a_component_leaves_other_components_routines_running()
    {
        var timed = Build(out var host);
        using var _ = host;
        var other = new GameObject("other").AddComponent<Timed>();
        timed.StartCoroutine(timed.Forever("mine"));
        timed.StartCoroutine(timed.Forever("mine too"));
        other.StartCoroutine(other.Forever("theirs"));
        timed.StopAllCoroutines();
        // Drops what was logged before the stop, so only the next two frames count.
        timed.log.Clear();
        other.log.Clear();
        host.Frames(2);
        Assert.Empty(timed.log);
        Assert.Equal(new[] { "theirs", "theirs" }, other.log);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines_and_cancelled_or_destroyed_calls_never_run()
    {
        var timed = Build(out var host);
        using var _ = host;
        timed.StartCoroutine(timed.Forever("tick"));
        timed.Invoke(nameof(Timed.Ring), 0.02f);
        timed.CancelInvoke(nameof(Timed.Ring));
        timed.gameObject.SetActive(false);
        // Switching the object back on must not bring the stopped routine back.
        timed.gameObject.SetActive(true);
        timed.log.Clear();
        var doomed = new GameObject("doomed").AddComponent<Timed>();
        // Due at 0.04 s, the second of the three frames run below, so it would ring there if
        // destroying the object had not dropped it.
        doomed.Invoke(nameof(Timed.Ring), 0.04f);
        EngineObject.Destroy(doomed.gameObject);
        host.Frames(3);
        Assert.Empty(timed.log);
        Assert.Empty(doomed.log);
        Assert.False(timed.IsInvoking(nameof(Timed.Ring)));
    }

    [Fact]
    public void Repeating_calls_keep_their_period_until_cancelled()
    {
        var timed = Build(out var host);
        using var _ = host;
        timed.InvokeRepeating(nameof(Timed.Ring), 0.02f, 0.04f);
        host.Frames(5);
        // Calls fell due at 0.02, 0.06 and 0.10 s, which are frames 1, 3 and 5; without the cancel
        // the next would ring on frame 7.
        timed.CancelInvoke();
        host.Frames(5);
        Assert.Equal(new[] { "ring@1", "ring@3", "ring@5" }, timed.log);
    }

    [Fact]
    public void An_operation_called_by_name_fails_with_its_own_error_wherever_it_is_called_from()
    {
        var timed = Build(out var host);
        using var _ = host;
        // Assert.Throws accepts only the exact type, so an error still wrapped by the call by name
        // fails here.
        Assert.Throws<InvalidOperationException>(() => timed.SendMessage(nameof(Timed.Fail)));

        timed.Invoke(nameof(Timed.Fail), 0f);
        // A delayed call fails out of the frame that runs it, wrapped in a GameCodeException with
        // the method's own error directly inside.
        var error = Assert.Throws<GameCodeException>(() => host.Frame());
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }
}
