/*
 * Runs small scenes through HeadlessRun.Run and checks the report it returns, both as an object
 * and as JSON. Rider supplies known counts, deliberate errors and an optional quit, while
 * SlowSystem supplies frame work of a known least duration. The scene is added to the catalogue by
 * a callback, and the options name the scene to load, the game seconds and the frame time.
 */
using System.Text.Json;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;

namespace Nitroflip.Engine.Tests.Hosting;

public class HeadlessRunTests
{
    /// <summary>Counts frames and throttle frames, fails every tenth frame, and quits when told to.</summary>
    private sealed class Rider : Behaviour, IReportState
    {
        public int quitAfter = int.MaxValue;
        private int frames;
        private int throttleFrames;

        protected override void Update()
        {
            // Counting comes before the quit and the throw, so a failing frame is still included
            // in both counters. Over 100 frames the throw happens at 10, 20 and so on to 100,
            // which gives ten errors.
            frames++;
            if (Input.Input.GetKey(KeyCode.UpArrow)) throttleFrames++;
            if (frames >= quitAfter) Application.Quit();
            if (frames % 10 == 0) throw new InvalidOperationException("pothole");
        }

        public void WriteReportState(IDictionary<string, object?> state)
        {
            state["riderFrames"] = frames;
            state["throttleFrames"] = throttleFrames;
            // NaN has no JSON number form, and a Vector3 keeps its coordinates in fields, so these
            // two values test the report's special handling in ToJson.
            state["speed"] = float.NaN;
            state["position"] = new System.Numerics.Vector3(1, 2, 3);
        }
    }

    private sealed class Asleep : Behaviour, IReportState
    {
        public void WriteReportState(IDictionary<string, object?> state) => state["asleep"] = true;
    }

    private static void RegisterRide(Nitroflip.Engine.Scenes.SceneCatalogue catalogue, int quitAfter) =>
        catalogue.Add("Ride", () =>
        {
            new GameObject("rider").AddComponent<Rider>().quitAfter = quitAfter;
            // A disabled component must add nothing to the report, which the test checks by the
            // absence of its key.
            new GameObject("asleep").AddComponent<Asleep>().enabled = false;
        });

    [Fact]
    public void A_run_plays_every_frame_through_game_errors_and_reports_the_state_components_add()
    {
        // At 0.02 s a frame, Up goes down on the frame starting at 0.5 s (index 25) and comes up
        // on the one starting at 1 s (index 50), so 25 frames see it held. The click finds no
        // button and accounts for the single warning.
        var script = InputScript.Parse("0.5 press Up\n1 release Up\n1.5 click button:Missing");
        var report = HeadlessRun.Run(new HeadlessRunOptions("Ride", 2, 0.02f, script), c => RegisterRide(c, int.MaxValue));

        Assert.Equal(("Ride", 100, 100, 2.0, 10), (report.scene, report.frames, report.fixedSteps, report.gameSeconds, report.errors));
        Assert.Equal(1, report.warnings);
        Assert.Equal(100, report.state["riderFrames"]);
        Assert.Equal(25, report.state["throttleFrames"]);
        Assert.False(report.state.ContainsKey("asleep"));
        Assert.True(report.wallMs >= 0);

        using var json = JsonDocument.Parse(report.ToJson());
        var root = json.RootElement;
        Assert.Equal(100, root.GetProperty("frames").GetInt32());
        Assert.Equal("NaN", root.GetProperty("state").GetProperty("speed").GetString());
        Assert.Equal(2, root.GetProperty("state").GetProperty("position").GetProperty("Y").GetSingle());
        foreach (var key in new[] { "scene", "gameSeconds", "fixedSteps", "wallMs", "allocatedBytes", "errors" })
            Assert.True(root.TryGetProperty(key, out _), key);
    }

    /// <summary>Holds the frame for a millisecond in its frame work.</summary>
    private sealed class SlowSystem : EngineSystem
    {
        /// <summary>
        /// Sleep may last longer than asked, so the test sets only a lower bound on this system's
        /// time.
        /// </summary>
        protected internal override void Frame(float dt) => Thread.Sleep(1);
    }

    [Fact]
    public void A_profiled_run_reports_the_time_of_each_phase_and_system_and_a_plain_run_leaves_them_out()
    {
        static void Register(Nitroflip.Engine.Scenes.SceneCatalogue c) =>
            c.Add("Slow", () => Runtime.Use<SlowSystem>());
        var profiled = HeadlessRun.Run(new HeadlessRunOptions("Slow", 0.2, 0.02f, profile: true), Register);

        // The phases must appear in the order of the enum, since the two sequences are compared
        // item by item.
        Assert.Equal(Enum.GetNames<Nitroflip.Engine.Diagnostics.FramePhase>(), profiled.phases!.Keys);
        Assert.True(profiled.systems!["SlowSystem"]["Frame"] >= 10, "ten frames of a millisecond each");
        Assert.Equal(["Frame"], profiled.systems["SlowSystem"].Keys);
        // The system's frame work happens inside the Frame phase, so the phase can't take less
        // time than the system does.
        Assert.True(profiled.phases["Frame"] >= profiled.systems["SlowSystem"]["Frame"]);
        Assert.True(profiled.phases.Values.Sum() <= profiled.wallMs);
        // The profiler's switch is static, so a profiled run has to turn it off again or the plain
        // run below would be measured too.
        Assert.False(Nitroflip.Engine.Diagnostics.FrameProfiler.enabled);

        var plain = HeadlessRun.Run(new HeadlessRunOptions("Slow", 0.2, 0.02f), Register);
        Assert.Null(plain.phases);
        using var json = JsonDocument.Parse(plain.ToJson());
        Assert.False(json.RootElement.TryGetProperty("phases", out _));
        Assert.False(json.RootElement.TryGetProperty("systems", out _));
    }

    [Fact]
    public void A_run_stops_when_the_game_quits()
    {
        var report = HeadlessRun.Run(new HeadlessRunOptions("Ride", 10), c => RegisterRide(c, quitAfter: 5));
        // The quit is requested during the fifth Update, and that frame still counts. Rider's
        // first error would come at frame 10, so none occurs here.
        Assert.Equal(5, report.frames);
        Assert.True(report.quitRequested);
    }

    [Fact]
    public void The_frame_count_is_the_seconds_over_the_frame_time_rounded()
    {
        Assert.Equal(600, new HeadlessRunOptions("Empty", 10).frames);
        // 0.1 / 0.03 is about 3.33, which rounds to 3. The case above uses the default frame time:
        // 600 frames in 10 s means 1/60 s each.
        Assert.Equal(3, new HeadlessRunOptions("Empty", 0.1, 0.03f).frames);
        Assert.Equal(0, new HeadlessRunOptions("Empty", 0).frames);
    }
}
