/*
 * Rides one bike headless over generated hills and reports either its speed against the wall clock
 * or its allocation per fixed step. Both benchmarks call Measure separately and share no result,
 * so each pays for its own warm-up and rides. Measure repeats Ride, which starts from reset
 * process state, lets Build make the scene, has Script feed input before each frame, and reads its
 * counters only around the measured stretch.
 */
using System.Diagnostics;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;

namespace Nitroflip.Bench;

/// <summary>Simulated seconds per wall second of one bike ridden headless over rolling hills with scripted input.</summary>
public sealed class BikeRideRealtimeBenchmark : IBenchmark
{
    public string name => "bike ride: simulated seconds per wall second";
    public string unit => "x (higher is better)";

    public double Run() => BikeRide.Measure().realtimeFactor;
}

/// <summary>Managed bytes allocated per fixed step while the bike rides, after warm-up.</summary>
public sealed class BikeRideAllocationBenchmark : IBenchmark
{
    public string name => "bike ride: bytes allocated per fixed step";
    public string unit => "B";

    public double Run() => BikeRide.Measure().bytesPerStep;
}

internal static class BikeRide
{
    private const float FrameSeconds = 1f / 60f;
    // Long enough for the bike to reach its pace on the hills; shorter warm-ups count the JIT's own allocations.
    private const double WarmUpSeconds = 30;
    private const double MeasuredSeconds = 60;
    /// <summary>
    /// Odd, so the sorted factors have a true middle: index 5 / 2 = 2, with two rides on either
    /// side.
    /// </summary>
    private const int MeasuredRides = 5;

    /// <summary>Rolling hills long enough for the warm-up and a minute of riding at top speed.</summary>
    private const int HillPoints = 1500;

    /// <summary>The median realtime factor of several rides, and the most any of them allocated per step.</summary>
    public static (double realtimeFactor, double bytesPerStep) Measure()
    {
        // Whole rides are thrown away here until the JIT has settled; the 30 simulated seconds
        // inside each ride serve the bike's pace as well.
        JitWarmUp.Repeat(() => Ride());
        var factors = new double[MeasuredRides];
        var bytesPerStep = 0.0;
        for (var i = 0; i < MeasuredRides; i++)
        {
            var ride = Ride();
            factors[i] = ride.realtimeFactor;
            // The worst ride is kept, not the median, so allocation that shows up in a single ride
            // still reaches the figure.
            bytesPerStep = Math.Max(bytesPerStep, ride.bytesPerStep);
        }
        Array.Sort(factors);
        return (factors[MeasuredRides / 2], bytesPerStep);
    }

    private static (double realtimeFactor, double bytesPerStep) Ride()
    {
        ProcessState.Reset();
        using var host = new HeadlessHost(c => c.Add("BikeRide", Build), FrameSeconds);
        host.Load("BikeRide");
        host.beforeFrame = Script;
        host.Seconds(WarmUpSeconds);

        // Counters are read after the warm-up and compared as differences, so loading the scene
        // and getting up to speed count towards neither figure.
        var stepsBefore = Engine.Timing.Time.fixedStepCount;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Seconds(MeasuredSeconds);
        var wall = clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var steps = Engine.Timing.Time.fixedStepCount - stepsBefore;
        // Checked before the reset below starts the class-wide state over.
        if (Motorcycle_Controller.crashed) throw new InvalidOperationException("The benchmark ride crashed; its figures would time a bike lying still");
        ProcessState.Reset();
        // 60 simulated seconds ridden in 0.5 wall seconds give a factor of 120.
        return (MeasuredSeconds / wall, bytes / (double)steps);
    }

    /// <summary>Full throttle and a jump every four seconds.</summary>
    private static void Script(HeadlessHost host)
    {
        var time = host.elapsedSeconds % 4.0;
        Input.InputFeed.SetKey(KeyCode.UpArrow, true);
        // Sent every frame, so the key is also released: at 1/60 s a frame, only the frames near 0
        // and 0.017 s of each cycle fall under 0.02.
        Input.InputFeed.SetKey(KeyCode.Space, time < 0.02);
    }

    private static void Build()
    {
        var points = new Vector2[HillPoints];
        for (var i = 0; i < HillPoints; i++)
        {
            var x = i * 2f - 20f;
            // Points lie 2 units apart from x = -20 to 2978. The ground is flat up to x = 0, then
            // the hills grow to their full height of 1.5 at x = 30; at x = 15 they have half of
            // it.
            points[i] = new Vector2(x, 1.5f * MathF.Sin(x * 0.15f) * MathF.Min(1f, MathF.Max(0f, x) / 30f));
        }
        var ground = new GameObject("hills") { tag = Motorcycle_Controller.GroundTag };
        ground.AddComponent<TerrainCollider>().points = points;

        var hud = new GameObject("HUD");
        var layouts = new[] { "steering", "tilt", "backflip", "frontflip", "score text", "mobileButtons" };
        // These objects must exist before the lookups by name below, which find the score text,
        // the button parent and the two flip objects.
        foreach (var layout in layouts) new GameObject(layout).transform.SetParent(hud.transform, false);
        GameObject.Find("score text")!.AddComponent<Text>();
        var buttons = GameObject.Find("mobileButtons")!.transform;
        foreach (var button in new[] { "throttle", "brake", "left", "right" }) RectTransform.Of(new GameObject(button)).transform.SetParent(buttons, false);
        var manager = new GameObject("scripts") { tag = "scripts" }.AddComponent<GamePlayDesign>();
        manager.HUD = hud;
        manager.backflipParticle = GameObject.Find("backflip");
        manager.frontflipParticle = GameObject.Find("frontflip");

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<SmoothFollow>();

        var bike = BikePrefab.Build(0).GetComponent<Motorcycle_Controller>()!;
        bike.mobileButtons = buttons;
    }
}
