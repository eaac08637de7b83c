using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Content;

namespace Nitroflip.Bench;

/// <summary>Headless frame of the game's Empty scene: the engine's fixed cost per frame.</summary>
public sealed class EmptySceneFrameBenchmark : IBenchmark
{
    public string name => "headless frame: Empty scene";
    public string unit => "µs/frame";

    public double Run()
    {
        using var host = new HeadlessHost(SceneList.Register).Load("Empty");
        return FrameMeter.MicrosecondsPerFrame(host, 100_000);
    }
}

/// <summary>A thousand objects of one behaviour kind, each on its own object.</summary>
public abstract class ThousandComponentsBenchmark<T> : IBenchmark where T : Behaviour, new()
{
    public const int Count = 1000;

    public abstract string name { get; }
    public string unit => "µs/frame";
    public virtual string? baseline => null;

    /// <summary>Enough frames that one batch takes milliseconds, not microseconds.</summary>
    protected abstract int framesPerBatch { get; }

    public double Run()
    {
        using var host = new HeadlessHost(c => c.Add("Thousand", static () =>
        {
            for (var i = 0; i < Count; i++) new GameObject("c" + i).AddComponent<T>();
        })).Load("Thousand");
        return FrameMeter.MicrosecondsPerFrame(host, framesPerBatch);
    }
}

public sealed class IdleComponentsBenchmark : ThousandComponentsBenchmark<IdleBehaviour>
{
    public override string name => "1,000 idle components: engine overhead";
    public override string? baseline => "headless frame: Empty scene";
    protected override int framesPerBatch => 100_000;
}

public sealed class EmptyUpdateComponentsBenchmark : ThousandComponentsBenchmark<EmptyUpdateBehaviour>
{
    public override string name => "1,000 components with an empty Update: engine overhead";
    public override string? baseline => "1,000 idle components: engine overhead";
    protected override int framesPerBatch => 2_000;
}

/// <summary>Managed allocation per frame while a scene of busy components plays on: the goal is none.</summary>
public sealed class SteadyStateAllocationBenchmark : IBenchmark
{
    public string name => "managed bytes allocated per frame in steady state";
    public string unit => "bytes/frame";

    public double Run()
    {
        using var host = new HeadlessHost(static c => c.Add("Busy", static () =>
        {
            for (var i = 0; i < 200; i++) new GameObject("busy" + i).AddComponent<BusyBehaviour>();
        })).Load("Busy");
        return FrameMeter.BytesPerFrame(host, 3_000);
    }
}
