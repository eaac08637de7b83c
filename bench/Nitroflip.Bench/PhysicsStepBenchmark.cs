/*
 * Times the physics system alone on a fixed scene: terrain with motor-driven carts, stepped
 * directly rather than through whole frames. Both benchmarks call the same measurement and keep
 * one half of its result, so each of them builds and steps the world anew. A measurement first
 * exercises the code through the JIT warm-up and then returns the figures of one further run.
 */
using System.Diagnostics;
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Bench;

/// <summary>Median time of one physics step of a busy world: ten hinged two-body carts driving over a long bumpy chain.</summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    public string name => "physics step: 20 bodies, 10 joints, 500-segment chain";
    public string unit => "µs";

    public double Run() => PhysicsStepRun.Measure().medianMicroseconds;
}

/// <summary>Managed memory allocated per physics step of the same world, in steady play.</summary>
internal sealed class PhysicsStepAllocationBenchmark : IBenchmark
{
    public string name => "physics step: bytes allocated per step";
    public string unit => "B";

    public double Run() => PhysicsStepRun.Measure().bytesPerStep;
}

internal static class PhysicsStepRun
{
    private const int Segments = 500;
    private const int Carts = 10;
    private const int WarmUpSteps = 200;
    private const int MeasuredSteps = 2000;
    private const float Step = 0.02f;

    public static (double medianMicroseconds, double bytesPerStep) Measure()
    {
        JitWarmUp.Repeat(() => Run());
        return Run();
    }

    private static (double medianMicroseconds, double bytesPerStep) Run()
    {
        using var host = new HeadlessHost(c => c.Add("Bench", Build), Step, rethrowErrors: true);
        host.Load("Bench");
        var physics = Runtime.Find<PhysicsSystem>() ?? throw new InvalidOperationException("The bench scene has no physics");
        // Steps 4 simulated seconds (200 × 0.02) untimed, so the carts' drop onto the ground stays
        // out of the figures.
        for (var i = 0; i < WarmUpSteps; i++) physics.FixedStep(Step);

        // Allocated before the counter is read; otherwise its 16 kB would be charged to the steps.
        var samples = new long[MeasuredSteps];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            physics.FixedStep(Step);
            samples[i] = Stopwatch.GetTimestamp() - start;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        // Index 1000 of the 2000 sorted samples, the upper of the two middle ones. At
        // 1,000,000,000 ticks a second, 150,000 ticks give 150 µs.
        var median = samples[MeasuredSteps / 2] * 1_000_000.0 / Stopwatch.Frequency;
        return (median, allocated / (double)MeasuredSteps);
    }

    private static void Build()
    {
        var ground = new GameObject("ground");
        var points = new Vector2[Segments + 1];
        // 501 points bound 500 segments, running from x = -20 to 480 with heights within ±0.3.
        for (var i = 0; i <= Segments; i++) points[i] = new Vector2(i - 20f, 0.3f * MathF.Sin(i * 0.4f));
        ground.AddComponent<TerrainCollider>().points = points;

        for (var i = 0; i < Carts; i++)
        {
            var x = i * 4f;
            var frame = new GameObject("frame");
            frame.transform.position = new Vector3(x, 1.5f, 0f);
            frame.AddComponent<BoxCollider>().size = new Vector3(1.2f, 0.3f, 0.3f);
            var frameBody = frame.AddComponent<Rigidbody>();
            frameBody.mass = 20f;

            var wheel = new GameObject("wheel");
            // The wheel's lowest point starts at 1 - 0.35 = 0.65, clear of the highest crest.
            wheel.transform.position = new Vector3(x + 0.6f, 1f, 0f);
            wheel.AddComponent<SphereCollider>().radius = 0.35f;
            var wheelBody = wheel.AddComponent<Rigidbody>();
            wheelBody.mass = 5f;
            wheelBody.maxAngularVelocity = 30f;
            var axle = wheel.AddComponent<HingeJoint>();
            axle.connectedBody = frameBody;
            axle.useMotor = true;
            axle.motor = new JointMotor { targetVelocity = -360f, force = 200f };
        }
    }
}
