using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Openings;

/// <summary>The set-piece openings with the levels as their files build them.</summary>
public class LevelFileOpeningTests
{
    [Fact]
    public void The_container_falls_with_the_bike_at_five_seconds_and_stops_for_good_at_eleven_and_a_half()
    {
        using var run = new LevelRun(level: 1, levels: () => new LevelFileChapter(0, 1));
        var m = run.manager;
        var holder = m.BikesToEnable[0].transform;
        var hung = holder.position.Y;
        var seated = run.bike.body!.position.Y;
        run.host.Seconds(4.9);
        // It sways a little on its hook, no more.
        Assert.InRange(holder.position.Y, hung - 0.05f, hung + 0.05f);
        Assert.True(m.Zangeer1!.GetComponent<MeshRenderer>()!.enabled);
        Assert.False(m.Zangeer2!.activeSelf);

        run.host.Seconds(0.4);
        Assert.True(holder.position.Y < hung - 0.1f, "the holder falls once the chains snap");
        Assert.True(run.bike.body!.position.Y < seated - 0.1f, "and the bike with it");
        Assert.False(m.Zangeer1.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(m.Zangeer2.activeSelf);

        run.host.Seconds(6.1);
        Assert.NotNull(holder.GetComponent<Rigidbody>());
        run.host.Seconds(0.2);
        Assert.Null(holder.GetComponent<Rigidbody>());
        var landed = holder.position;
        Assert.InRange(landed.Y, -0.05f, 0.3f);
        run.host.Seconds(3);
        Assert.Equal(landed, holder.position);
        Assert.False(Motorcycle_Controller.crash, "the rider rides the drop out");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_bike_rides_the_container_drop_out_without_losing_a_life(int bike)
    {
        using var run = new LevelRun(level: 1, levels: () => new LevelFileChapter(0, 1), beforeLoad: () => MainMenu.CurrentBike = bike);
        run.host.Seconds(12);
        Assert.Equal(3, LivesHolder.currlifes);
        Assert.False(Motorcycle_Controller.crash);
    }

    [Fact]
    public void The_ruins_give_way_the_slab_lands_and_the_pillars_lie_beside_the_track()
    {
        using var run = new LevelRun(level: 10, levels: () => new LevelFileChapter(0, 10));
        var m = run.manager;
        var slab = m.BikesToEnable[9].transform;
        var high = slab.position.Y;
        run.host.Seconds(4.5);
        Assert.InRange(slab.position.Y, -0.05f, 0.35f);
        Assert.True(high > 1f);
        // Each of the three fell over, none stands any more.
        Assert.All(m.pillarsLevel10.Take(3), p => Assert.InRange(MathF.Abs(MathF.Sin(p.transform.eulerAngles.Z * MathF.PI / 180f)), 0.85f, 1f));
        Assert.False(Motorcycle_Controller.crash);
        run.host.Seconds(4);
        Assert.True(m.pillarsLevel10[3].activeSelf);
    }
}
