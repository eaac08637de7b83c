/*
 * Runs the loading screen in a headless host and checks the three ways it fills its bar: the timed
 * splash, the level-number loader and the menu loader. A test sets the two static flags first,
 * because BuildScreen reads them while host.Load("Loading") builds the scene. It then steps frames
 * or seconds and reads the component back through the screen property. The scenes it moves on to
 * are empty, so only the switch itself is observed.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Startup;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Startup;

public sealed class LoadingScreenTests : GameTestContext
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Static because the static BuildScreen reads them. Their values outlive a test instance, so a
    /// test assigns both before loading the scene.
    /// </summary>
    private static bool withBar;
    private static bool splashMode;

    public LoadingScreenTests() =>
        host = new HeadlessHost(c => c.Add("Loading", BuildScreen).Add(LoadLevel_splashScript.MenuScene, () => { }).Add(LoadLevel_splashScript.SplashModeScene, () => { }));

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Searches afresh at each access and includes inactive objects, since the level loader ends by
    /// deactivating its own. Once the screen has been taken down the search finds nothing.
    /// </summary>
    private static LoadLevel_splashScript screen => GameObject.FindObjectOfType<LoadLevel_splashScript>(includeInactive: true)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_splash_mode_it_loads_scene2_after_nine_seconds_showing_progress_and_then_takes_itself_down(bool bar)
    {
        (withBar, splashMode) = (bar, true);
        host.Load("Loading").Seconds(8.9);
        Assert.Null(screen.asyncOpr);
        host.Seconds(0.2);
        // Held in a local because the screen disappears, and the property with it, around the time
        // the load finishes.
        var load = screen.asyncOpr!;
        var seen = new List<float>();
        host.Until(() =>
        {
            if (bar && screen.IsAlive()) seen.Add(screen.slider!.value);
            return load.isDone;
        }, maxSeconds: 3);
        Assert.Equal(LoadLevel_splashScript.SplashModeScene, SceneManager.GetActiveScene().name);
        host.Frames(2);
        Assert.Null(GameObject.FindObjectOfType<LoadLevel_splashScript>(includeInactive: true));
        // A value strictly between the ends shows that the bar moved with the load and did not
        // jump from empty to full.
        if (bar) Assert.Contains(seen, v => v > 0.3f && v < 0.9f);
    }

    /// <summary>
    /// Levels 12 and 0 lie outside 1 to 10, so CurrentLevel keeps the 4 set below; 7 and 10 replace
    /// it.
    /// </summary>
    [Theory]
    [InlineData(12, 4)]
    [InlineData(0, 4)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    public void The_level_number_loader_fills_the_bar_in_about_three_seconds_and_takes_only_levels_1_to_10(int passed, int expected)
    {
        (withBar, splashMode) = (true, false);
        MainMenu.CurrentLevel = 4;
        host.Load("Loading").Frame();
        Time.timeScale = 0.5f;
        screen.pass_loading_level(passed);
        host.Until(() => !screen.gameObject.activeSelf, maxSeconds: 8);
        // Half speed: about 3 s of game time is about 6 s of frames, each 0.03 s step rounded up to whole frames.
        Assert.InRange(host.elapsedSeconds, 6.0, 7.0);
        Assert.True(screen.slider!.value >= 0.999f);
        Assert.Equal(expected, MainMenu.CurrentLevel);
        // The loader puts the time scale back to 1 after the test halved it, and it hides itself
        // without changing scene.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("Loading", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_menu_loader_fills_the_bar_a_hundredth_per_frame_then_loads_the_menu()
    {
        (withBar, splashMode) = (true, false);
        host.Load("Loading").Frame();
        screen.loading_menu_corotine();
        host.Frames(50);
        // Fifty steps of 0.01 give about 0.50, and a full bar takes 100 frames; the ranges leave a
        // few frames for starting and switching.
        Assert.InRange(screen.slider!.value, 0.49f, 0.52f);
        host.Until(() => SceneManager.GetActiveScene().name == LoadLevel_splashScript.MenuScene, maxSeconds: 2);
        Assert.InRange(host.frames, 100, 103);
    }

    [Fact]
    public void Showing_the_screen_again_starts_its_bar_from_zero()
    {
        (withBar, splashMode) = (true, false);
        host.Load("Loading").Frame();
        screen.pass_loading_level(3);
        host.Until(() => !screen.gameObject.activeSelf, maxSeconds: 5);
        screen.gameObject.SetActive(true);
        // Both the counter and the slider were full after the first run, so activating the object
        // must reset the two together.
        Assert.Equal((0f, 0f), (screen.load_val, screen.slider!.value));
    }

    private static void BuildScreen()
    {
        var canvas = UiFactory.NewCanvas("LoadingScreen");
        var loading = canvas.gameObject.AddComponent<LoadLevel_splashScript>();
        loading.is_splash = splashMode;
        if (withBar) loading.slider = UiFactory.NewProgressBar("Bar", canvas, Color.black, Color.white);
    }
}
