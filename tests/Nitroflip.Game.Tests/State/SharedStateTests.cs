/*
 * Checks how the game's static variables behave when the process state is reset, when scenes
 * change and when the game is launched again. The class inherits GameTestContext, whose
 * constructor opens a file-backed preference store in a temporary folder and resets the statics,
 * so a test starts from known values. Scenes are registered in a HeadlessHost as small build
 * actions, then loaded and stepped by frames before their state is asserted.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Services;
using Nitroflip.Game.Startup;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.State;

public sealed class SharedStateTests : GameTestContext
{
    [Fact]
    public void A_process_reset_returns_every_class_wide_variable_to_its_start_value()
    {
        // Each variable is first moved off its start value, so an assertion below passes only if
        // the reset put it back.
        MainMenu.CurrentLevel = 7;
        MainMenu.CurrentBike = 3;
        MainMenu.isAcceleormeter = true;
        GamePlayDesign.isLevelComplete = true;
        GamePlayDesign.LevelPanel = true;
        GamePlayDesign.isCheckPointCollected = true;
        GamePlayDesign.timeS = 12f;
        GamePlayDesign.revivePoint = 2;
        BodyTrigger.finish = true;
        BodyTrigger.Star = 3;
        BodyTrigger.totalPoints = 500;
        Checkpoint.scoreAtLastPoint = 250;
        Consent.firstRunOnly = false;
        MyAudioSettings.soundEffects = 0;
        MyAudioSettings.background = 0;
        RemoteValues.Instance.iniliaze();

        ProcessState.Reset();

        // Start values are not simply the type defaults: CurrentLevel and both sound settings
        // return to 1, revivePoint to -1 and firstRunOnly to true.
        Assert.Equal((1, 0, false), (MainMenu.CurrentLevel, MainMenu.CurrentBike, MainMenu.isAcceleormeter));
        Assert.Equal((false, false, false, 0f, -1),
            (GamePlayDesign.isLevelComplete, GamePlayDesign.LevelPanel, GamePlayDesign.isCheckPointCollected, GamePlayDesign.timeS, GamePlayDesign.revivePoint));
        Assert.Equal((false, 0, 0), (BodyTrigger.finish, BodyTrigger.Star, BodyTrigger.totalPoints));
        Assert.Equal(0, Checkpoint.scoreAtLastPoint);
        Assert.True(Consent.firstRunOnly);
        Assert.Equal((1, 1), (MyAudioSettings.soundEffects, MyAudioSettings.background));
        Assert.Null(RemoteValues._instance);
    }

    [Fact]
    public void The_first_lives_holder_survives_loads_and_later_copies_remove_themselves()
    {
        // The two scenes ask for different lives, so the count shows whose holder won: 9 would
        // mean the second scene's copy had taken over.
        using var host = new HeadlessHost(catalogue => catalogue
            .Add("First", () => Holder(initialLives: 2))
            .Add("Second", () => Holder(initialLives: 9)));
        host.Load("First").Frame();
        var first = LivesHolder.instance;
        Assert.Equal(2, LivesHolder.currlifes);
        Assert.Equal(Screen.NeverSleep, Screen.sleepTimeout);

        Engine.Scenes.SceneManager.LoadScene("Second");
        host.Frames(2);

        Assert.Same(first, LivesHolder.instance);
        Assert.True(first!.exists);
        Assert.Single(GameObject.FindObjectsOfType<LivesHolder>());
        Assert.Equal(2, LivesHolder.currlifes);
    }

    [Fact]
    public void Lives_are_saved_when_they_change_and_read_back_at_the_next_launch()
    {
        // The lives go from 0 to 3 to 2 before this host is disposed. Both launches build their
        // holder with 0 initial lives, so the 2 read after Relaunch can only come from the saved
        // preferences.
        using (var host = new HeadlessHost(catalogue => catalogue.Add("Scene", () => Holder(initialLives: 0))))
        {
            host.Load("Scene").Frame();
            Assert.Equal(0, SavedProgress.lives);
            ProgressRules.GrantFirstPlayLives(3);
            LivesHolder.currlifes -= 1;
        }
        Relaunch();
        using var next = new HeadlessHost(catalogue => catalogue.Add("Scene", () => Holder(initialLives: 0)));
        next.Load("Scene").Frame();
        Assert.Equal(2, LivesHolder.currlifes);
        Assert.Equal(2, SavedProgress.lives);
    }

    [Fact]
    public void Instance_accessors_find_the_live_manager_of_the_loaded_scene()
    {
        using var host = new HeadlessHost(catalogue => catalogue
            .Add("A", () => new GameObject("scripts").AddComponent<GamePlayDesign>())
            .Add("B", () => new GameObject("scripts").AddComponent<GamePlayDesign>()));
        host.Load("A").Frame();
        var first = GamePlayDesign.Instance;
        Assert.NotNull(first);
        Engine.Scenes.SceneManager.LoadScene("B");
        host.Frame();
        // Both scenes build an object of the same name and component, so only the reference tells
        // a fresh lookup from a stale one.
        Assert.NotSame(first, GamePlayDesign.Instance);
        Assert.True(GamePlayDesign.Instance!.exists);
        Assert.Null(MainMenu.Instance);
    }

    /// <summary>
    /// The value is assigned after AddComponent returns, so code that runs during AddComponent does
    /// not see it yet.
    /// </summary>
    private static void Holder(int initialLives) =>
        new GameObject("Lives").AddComponent<LivesHolder>().initialLives = initialLives;
}
