using System.Numerics;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Openings;

/// <summary>Until its closing step an opening keeps the bike from the player: a held throttle acts only from the hand-over.</summary>
public class OpeningHoldsTheBikeTests
{
    [Theory]
    [InlineData(0, 1)]  // the container set-piece
    [InlineData(0, 11)] // the plain opening, whose time is level time
    [InlineData(1, 1)]
    public void Throttle_held_from_the_start_leaves_the_bike_where_the_opening_puts_it_until_the_hand_over(int chapter, int level)
    {
        var still = Ride(chapter, level, throttle: false);
        var held = Ride(chapter, level, throttle: true);

        Assert.False(held.handedOverEarly, "the HUD is still hidden just before the closing step");
        Assert.Equal(still.beforeHandOver, held.beforeHandOver);
        Assert.True(held.afterHandOver.X > still.afterHandOver.X + 1f,
            $"the held throttle rides from the hand-over on ({held.afterHandOver.X:0.00} against {still.afterHandOver.X:0.00})");
    }

    private static (Vector3 beforeHandOver, Vector3 afterHandOver, bool handedOverEarly) Ride(int chapter, int level, bool throttle)
    {
        using var run = new LevelRun(level: level, chapter: chapter, levels: () => new LevelFileChapter(chapter, level));
        if (throttle) run.host.Play(InputScript.Parse("0 press Up"));
        var handOver = run.manager.runningOpening!.length;
        run.host.Seconds(handOver - 0.1);
        var before = run.bike.body!.position;
        var early = run.manager.controlsHandedOver || run.manager.HUD!.activeSelf;
        run.host.Seconds(1.6);
        Assert.True(run.manager.controlsHandedOver);
        return (before, run.bike.body!.position, early);
    }
}
