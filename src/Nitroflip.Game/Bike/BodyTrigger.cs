using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike;

/// <summary>The rider's trigger volume: the finish flag, the stars of the attempt and the points paid.</summary>
public partial class BodyTrigger : Behaviour
{
    /// <summary>The rider reached the finish of the current level.</summary>
    public static bool finish;

    /// <summary>Stars picked up since it was last set to 0.</summary>
    public static int Star;

    /// <summary>Points the last finished level paid.</summary>
    public static int totalPoints;

    internal static void ResetShared()
    {
        finish = false;
        Star = 0;
        totalPoints = 0;
    }
}
