/*
 * Checks that a catalogue's bootstrap runs a single time, ahead of the first scene, and that what
 * it makes stays through later loads. The test counts builder runs, lets scene A's own builder
 * look for the bootstrap's object, then goes from A to B and back before it checks the count, the
 * wake list and the object's home scene.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Engine.Tests.Scenes;

public class BootstrapTests
{
    private sealed class RunLong : Behaviour
    {
        public static readonly List<string> awakes = new();
        public string label = "";

        protected override void Awake() => awakes.Add(label);
    }

    [Fact]
    public void The_bootstrap_builds_once_before_the_first_scene_and_its_objects_outlive_every_load()
    {
        // The list is static and outlives a host, so it has to start empty for the comparison
        // below to hold.
        RunLong.awakes.Clear();
        var builds = 0;
        using var host = new HeadlessHost(catalogue =>
        {
            catalogue.bootstrap = () =>
            {
                builds++;
                new GameObject("Services").AddComponent<RunLong>().label = "configured";
            };
            catalogue.Add("A", () => Assert.NotNull(GameObject.Find("Services"))).Add("B", () => { });
        });
        host.Load("A").Frame();
        SceneManager.LoadScene("B");
        host.Frames(2);
        SceneManager.LoadScene("A");
        host.Frames(2);

        Assert.Equal(1, builds);
        // Fields set by the builder are in place before Awake, as for a scene's own objects.
        Assert.Equal(["configured"], RunLong.awakes);
        Assert.True(GameObject.Find("Services")!.exists);
        Assert.Equal("DontDestroyOnLoad", GameObject.Find("Services")!.scene.name);
    }
}
