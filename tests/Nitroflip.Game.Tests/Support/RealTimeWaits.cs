using System.Diagnostics;
using Nitroflip.Engine.Hosting;

namespace Nitroflip.Game.Tests.Support;

/// <summary>Frame stepping for work that ends on a worker: frames keep coming while real time passes.</summary>
public static class RealTimeWaits
{
    public static HeadlessHost PumpUntil(this HeadlessHost host, Func<bool> condition, double wallSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > wallSeconds) throw new TimeoutException($"Not done within {wallSeconds} s of real time");
            host.Frame();
            Thread.Sleep(2);
        }
        return host;
    }
}
