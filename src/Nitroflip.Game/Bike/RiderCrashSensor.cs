using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Game.Bike;

/// <summary>
/// Stands in for the rider's crash triggers: a solid touch of this bone against anything that is not
/// part of the same bike raises the crash, when it comes at least <see cref="hardContactSpeed"/> fast.
/// </summary>
public sealed class RiderCrashSensor : Behaviour
{
    /// <summary>Closing speed (m/s) a touch needs to count; 0 makes any touch fatal, as for the head and torso.</summary>
    public float hardContactSpeed;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.collider.isTrigger) return;
        if (collision.transform.root == transform.root) return;
        if (collision.relativeVelocity.Length() < hardContactSpeed) return;
        Motorcycle_Controller.crash = true;
    }
}
