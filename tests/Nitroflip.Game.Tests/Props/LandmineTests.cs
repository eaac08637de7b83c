/*
 * Touches a landmine during a level run and checks the crash, the blast and the lives lost. It
 * uses LevelRun and not a bare PropStage because the crash flag and the life count are static
 * state that belongs to a ridden level. The visitors are still PropStage boxes, moved with the
 * static Glide on the run's own host.
 */
using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.SetPieces;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Props;

/// <summary>A mine on a level being ridden: what sets it off, what it does, and what a second touch costs.</summary>
public class LandmineTests
{
    private static readonly Vector3 MineAt = new(50f, 0f, 0f);

    [Fact]
    public void A_mine_throws_the_rider_off_blows_up_and_costs_one_life_however_often_it_is_touched()
    {
        using var run = new LevelRun(lives: 3).PastOpening();
        var sounds = new SoundCounter();
        // LevelRun does not install the counter as PropStage does, so it goes in by hand before
        // the first touch.
        Runtime.Use<AudioSystem>().output = sounds;
        var mine = Landmine.Build(null, MineAt);
        // Both children are fetched before the blast, because the body is destroyed by it and
        // could not be reached by index afterwards.
        var explosion = mine.transform.GetChild(0).gameObject;
        var body = mine.transform.GetChild(1).gameObject;
        var wheel = PropStage.Visitor("rear wheel", "Player");
        var root = PropStage.Visitor("bike", "OurPlayer");
        run.host.Frame();

        PropStage.Glide(run.host, wheel, MineAt + new Vector3(0f, 0.2f, 0f));
        Assert.True(Motorcycle_Controller.crash);
        Assert.True(explosion.activeSelf);
        Assert.Equal(2, LivesHolder.currlifes);
        Assert.Equal(1, sounds.Starts(SoundLibrary.shared.explosion));

        // The bike's root tag holds "Player" too: it sets the mine off again, at no further cost.
        PropStage.Glide(run.host, root, MineAt + new Vector3(0.3f, 0.2f, 0f));
        // Leaves time for the body to be removed; lives stay at 2 and the sound count at 1.
        run.host.Seconds(0.3);
        Assert.False(body.exists);
        Assert.Equal(2, LivesHolder.currlifes);
        Assert.Equal(1, sounds.Starts(SoundLibrary.shared.explosion));
    }

    [Fact]
    public void Nothing_but_the_bike_sets_a_mine_off()
    {
        using var run = new LevelRun(lives: 3).PastOpening();
        var mine = Landmine.Build(null, MineAt);
        var rock = PropStage.Visitor("rock");
        run.host.Frame();
        PropStage.Glide(run.host, rock, MineAt + new Vector3(0f, 0.2f, 0f));
        // Longer than the 0.3 seconds in which a touched mine loses its body, so a late reaction
        // to the rock would show in the child count.
        run.host.Seconds(0.5);
        Assert.False(Motorcycle_Controller.crash);
        Assert.False(mine.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(2, mine.transform.childCount);
        Assert.Equal(3, LivesHolder.currlifes);
    }
}
