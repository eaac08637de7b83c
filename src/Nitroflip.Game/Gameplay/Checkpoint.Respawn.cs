using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Gameplay;

/// <summary>Putting a fresh bike at the last checkpoint after a crash.</summary>
public partial class Checkpoint
{
    /// <summary>
    /// Creates a copy of <see cref="moto"/> at <see cref="lastPoint"/>, upright, and gives the
    /// stunt score back its value at that checkpoint. The caller destroys the crashed bike.
    /// </summary>
    public static void Reset()
    {
        if (moto is null || lastPoint is null)
        {
            Log.Error("Checkpoint.Reset: no checkpoint has given a bike template and a place to respawn at");
            return;
        }
        var copy = Instantiate(moto, lastPoint.position, System.Numerics.Quaternion.Identity);
        copy.SetActive(true);
        Motorcycle_Controller.score = scoreAtLastPoint;
    }
}
