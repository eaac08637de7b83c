using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Gameplay;

/// <summary>A respawn checkpoint: the last one passed and the bike template to respawn.</summary>
public partial class Checkpoint : Behaviour
{
    /// <summary>The last checkpoint the bike passed; respawning is possible only once set.</summary>
    public static Transform? lastPoint;

    /// <summary>The bike template instantiated on respawn.</summary>
    public static GameObject? moto;

    /// <summary>The flip score at the moment the last checkpoint was passed.</summary>
    public static int scoreAtLastPoint;

    internal static void ResetShared()
    {
        lastPoint = null;
        moto = null;
        scoreAtLastPoint = 0;
    }
}
