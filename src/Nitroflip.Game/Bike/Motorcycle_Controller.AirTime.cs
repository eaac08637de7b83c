using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike;

/// <summary>How long the bike stays in the air: the statistics of the last level show its longest jump.</summary>
public partial class Motorcycle_Controller
{
    /// <summary>The longest time in one go, in seconds, that the ground probe saw nothing below the bike since it started.</summary>
    public static float maxAirTime;

    [NotCopied] private float airTime;

    private void TimeAirborne(float dt)
    {
        airTime = inAir ? airTime + dt : 0f;
        if (airTime > maxAirTime) maxAirTime = airTime;
    }
}
