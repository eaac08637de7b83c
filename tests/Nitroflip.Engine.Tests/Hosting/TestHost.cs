using Nitroflip.Engine.Hosting;

namespace Nitroflip.Engine.Tests.Hosting;

/// <summary>Headless hosts over small scenes built by the test itself.</summary>
internal static class TestHost
{
    /// <summary>A host at 0.02 s frames (one fixed step per frame) with scene "Test" loaded.</summary>
    public static HeadlessHost With(Action build, float frameSeconds = 0.02f) =>
        new HeadlessHost(c => c.Add("Test", build), frameSeconds).Load("Test");

    /// <summary>A host with several scenes, the first one loaded.</summary>
    public static HeadlessHost WithScenes(params (string Name, Action Build)[] scenes)
    {
        var host = new HeadlessHost(c =>
        {
            foreach (var (name, build) in scenes) c.Add(name, build);
        }, 0.02f);
        return host.Load(scenes[0].Name);
    }
}
