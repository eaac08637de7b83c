using System.Diagnostics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Bench;

/// <summary>Loading a scene of many small objects: the build, every Awake and OnEnable, the first Start and the teardown of the last one.</summary>
public sealed class SceneBuildBenchmark : IBenchmark
{
    private const int Objects = 10_000;
    private const int Loads = 7;

    public string name => "load a scene of 10,000 objects with a behaviour each";
    public string unit => "ms/load";

    public double Run()
    {
        using var host = new HeadlessHost(static c => c.Add("Crowd", static () =>
        {
            for (var i = 0; i < Objects; i++) new GameObject("c" + i).AddComponent<EmptyUpdateBehaviour>();
        })).Load("Crowd");
        var loads = new double[Loads];
        for (var i = 0; i < Loads; i++)
        {
            var clock = Stopwatch.StartNew();
            SceneManager.LoadScene("Crowd");
            host.Frame();
            loads[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(loads);
        return loads[Loads / 2];
    }
}
