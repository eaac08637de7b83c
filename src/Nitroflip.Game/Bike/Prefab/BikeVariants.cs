using Nitroflip.Game.State;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// The six bikes, index 0 to 5. Every one keeps the controller's constants (jump impulse 18, drive
/// torque 60, lean torque 20000·Δt...); the spread comes from mass, grip and suspension alone.
/// </summary>
public static class BikeVariants
{
    public const int Count = 6;

    [NotReset("the fixed table of bikes")]
    private static readonly BikeVariant[] all =
    [
        // The all-rounder everything else is measured against: ~31 kg with the rider, so a held jump
        // button (5–6 impulses of 18) lifts it about half a metre and a lean-back flips it in ~1.2 s.
        new("Scout", frameMass: 10f, wheelMass: 2f, forkMass: 1.5f, frameInertia: 1.6f, tyreFriction: 2.0f,
            suspensionSpring: 4000f, suspensionDamper: 160f, riderMassScale: 1f),
        // Light trials bike: soft and grippy, flips fastest, jumps highest, twitchy on the ground.
        new("Hopper", frameMass: 8.5f, wheelMass: 1.7f, forkMass: 1.3f, frameInertia: 1.3f, tyreFriction: 2.3f,
            suspensionSpring: 3200f, suspensionDamper: 130f, riderMassScale: 0.95f),
        // Heavy tourer: stiff and planted, slower to turn over in the air, hard to wheelie.
        new("Bulldog", frameMass: 12.5f, wheelMass: 2.4f, forkMass: 1.8f, frameInertia: 2.1f, tyreFriction: 1.9f,
            suspensionSpring: 5200f, suspensionDamper: 200f, riderMassScale: 1.05f),
        // Road racer: firm suspension and less grip, so it spins up and slides on the throttle.
        new("Comet", frameMass: 9.5f, wheelMass: 1.9f, forkMass: 1.4f, frameInertia: 1.5f, tyreFriction: 1.7f,
            suspensionSpring: 4800f, suspensionDamper: 180f, riderMassScale: 1f),
        // Motocross bike: long soft travel and the most grip, for climbs and rough landings.
        new("Mudlark", frameMass: 9f, wheelMass: 2.2f, forkMass: 1.6f, frameInertia: 1.5f, tyreFriction: 2.5f,
            suspensionSpring: 3000f, suspensionDamper: 150f, riderMassScale: 1f),
        // Stunt special: light frame with low inertia, the quickest flipper of the line-up.
        new("Twister", frameMass: 8f, wheelMass: 1.8f, forkMass: 1.3f, frameInertia: 1.1f, tyreFriction: 2.1f,
            suspensionSpring: 3600f, suspensionDamper: 140f, riderMassScale: 0.9f),
    ];

    /// <summary>The variant for a bike index; an index outside 0–5 is a caller's mistake.</summary>
    public static BikeVariant Get(int index)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"Bike variants run from 0 to {Count - 1}");
        return all[index];
    }
}
