/*
 * Checks the structure of a built chapter scene: which level, camera, bike and stand are awake,
 * and where the HUD and panel children sit. Scenes come from FixtureLevels through LevelRun, whose
 * constructor has already played one frame, so most assertions look at the state before the
 * opening ends. Where a test needs riding or elapsed time, it advances the host first.
 */
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;

namespace Nitroflip.Game.Tests.Gameplay;

public class ChapterSceneTests
{
    [Fact]
    public void The_scene_holds_every_level_and_wakes_only_the_chosen_one_with_the_chosen_bike()
    {
        // The bike is chosen in beforeLoad, which runs before the scene is built, so the choice is
        // in place when the scene reads it.
        using var run = new LevelRun(level: 2, beforeLoad: () => Menus.MainMenu.CurrentBike = 4);
        var m = run.manager;
        Assert.Equal(3, m.LevelsToEnable!.transform.childCount);
        // Levels count from 1 and children from 0, so level 2 wakes index 1 in the levels, cameras
        // and bike holders.
        Assert.Equal([false, true, false], Children(m.LevelsToEnable).Select(g => g.activeSelf));
        Assert.Equal([false, true, false], m.mainCamera.Select(c => c.activeSelf));
        var holder = m.BikesToEnable[1].transform;
        Assert.Equal([false, false, false, false, true, false], Children(holder.gameObject).Take(6).Select(b => b.activeSelf));
        // The holder's children 0 to 5 are the bikes, and the stand follows at 6.
        Assert.Same(m.bikeStand[0], holder.GetChild(6).gameObject);
        Assert.Same(holder.GetChild(4).gameObject, m._playerBike);
        run.host.Seconds(1.1);
        Assert.Null(m._playerBike!.transform.parent);
        // The ridden bike has left the holder, so five bikes and the stand remain of the seven
        // children.
        Assert.Equal(5 + 1, holder.childCount);
        Assert.Equal(6, m.bikesForRevieve.Length);
        Assert.All(m.bikesForRevieve, b => Assert.False(b.activeSelf));
        Assert.Equal(3, m.pointToRevivePlayer[1].transform.childCount);
    }

    [Fact]
    public void The_hud_and_panels_sit_at_the_indices_the_manager_uses()
    {
        using var run = new LevelRun();
        var m = run.manager;
        var hud = m.HUD!.transform;
        // Order is part of the contract here: a child inserted ahead of these would shift the
        // indices without any compile error.
        Assert.Equal("steering buttons", hud.GetChild(0).name);
        Assert.Equal("tilt steering", hud.GetChild(1).name);
        Assert.NotNull(hud.GetChild(8).GetComponent<Animator>());
        Assert.Equal("notice", m.LevelFailPanel!.transform.GetChild(7).name);
        Assert.Equal(["continue", "watchvideo"], m.ContAndrewardVideoButton.Select(b => b.name));
        foreach (var name in (string[])["home", "restart", "next", "doublecoins"]) Assert.NotNull(m.LevelCompletePanel!.transform.Find(name));
        foreach (var name in (string[])["home", "restart", "skiplevel", "continue", "notice/close"]) Assert.NotNull(m.LevelFailPanel!.transform.Find(name));
        Assert.Equal(["Loading"], GameplayReport.ShownPanels(m));
    }

    [Fact]
    public void The_bike_waits_on_its_stand_until_the_throttle_is_used()
    {
        using var run = new LevelRun().PastOpening();
        // The fixture builds three levels, but the array holds one stand, that of the chosen
        // level.
        var stand = Assert.Single(run.manager.bikeStand);
        Assert.True(stand.activeInHierarchy);
        run.host.PressButton("throttle").Frame();
        Assert.False(stand.activeSelf);
        Assert.True(run.bike.isAccBtn);
    }

    [Fact]
    public void An_unplayable_level_is_an_empty_group_and_choosing_it_goes_back_to_the_menu()
    {
        // PastOpening is not called: the first frame played by the constructor is enough to be
        // back in the menu.
        using var run = new LevelRun(level: 2, levels: () => new FixtureLevels(unplayable: 2));
        Assert.Equal(GamePlayDesign.MainMenuScene, run.scene);
    }

    /// <summary>
    /// Yields inactive children too, in sibling order, which the position-by-position comparisons
    /// rely on.
    /// </summary>
    private static IEnumerable<GameObject> Children(GameObject parent) =>
        Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).gameObject);
}
