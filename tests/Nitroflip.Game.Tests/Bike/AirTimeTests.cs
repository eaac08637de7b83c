/*
 * Drops the bike once onto flat ground and follows the resulting air time from the controller's
 * static maximum to the stored preference.
 */
using System.Numerics;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Bike;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Bike;

public sealed class AirTimeTests : GameTestContext
{
    [Fact]
    public void The_controller_times_the_longest_stretch_in_the_air_and_the_finish_stores_it()
    {
        using var ride = RideFixture.Start(() => FixtureCourse.Flat(-20f, 40f), spawn: new Vector3(0f, 2f, 0f));
        ride.host.Seconds(2);
        // Falling 2 m, less the probe's reach, takes a little under 0.6 s.
        Assert.InRange(Motorcycle_Controller.maxAirTime, 0.4f, 0.7f);
        var longest = Motorcycle_Controller.maxAirTime;
        // Riding on over level ground must leave the value alone, because it holds the longest
        // stretch and not the latest one.
        ride.Throttle(1);
        Assert.Equal(longest, Motorcycle_Controller.maxAirTime);

        LastLevelStats.Record(backFlips: 0, frontFlips: 0, stars: 0, levelSeconds: 3f);
        Assert.Equal(longest, PlayerPrefs.GetFloat(PrefKeys.MaxAirTime));
    }
}
