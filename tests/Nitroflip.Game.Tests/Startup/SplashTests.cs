/*
 * Checks two splash components that leave the first scene for build index 1, one after a single
 * frame and the other after four seconds. Each test gets its own host from the Host helper and
 * compares the active scene's index just before and just after the switch is due.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Startup;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Startup;

public sealed class SplashTests : GameTestContext
{
    [Fact]
    public void The_splash_is_up_for_its_first_frame_and_then_switches_to_build_index_1()
    {
        using var host = Host(() => new GameObject("Splash").AddComponent<SplashVideo>());
        host.Load("Splash").Frame();
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        host.Frame();
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void The_timed_splash_writes_a_line_each_frame_and_moves_on_after_four_seconds()
    {
        using var host = Host(() => new GameObject("Splash").AddComponent<TestScript>());
        // 3.9 s and then 0.2 s more bracket the four-second wait.
        host.Load("Splash").Seconds(3.9);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        Assert.True(Logged("Test"));
        host.Seconds(0.2);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        var lines = Engine.Diagnostics.Log.Lines.Snapshot().Select(l => l.Message).ToList();
        Assert.True(lines.IndexOf("PreLoad") < lines.IndexOf("PostLoad"));
    }

    /// <summary>
    /// The order of the Add calls gives the splash index 0 and the empty scene index 1.
    /// </summary>
    private static HeadlessHost Host(Action splash) => new(c => c.Add("Splash", splash).Add("Next", () => { }));
}
