using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Openings;

/// <summary>Level 1 as its file builds it: the container drops with the bike at 5 s and stays where it landed from 11.5 s.</summary>
public class ContainerDropTests
{
    [Fact]
    public void The_container_falls_with_the_bike_at_five_seconds_and_stops_for_good_at_eleven_and_a_half()
    {
        using var run = new LevelRun(level: 1, levels: () => new LevelFileChapter(0));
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
}
