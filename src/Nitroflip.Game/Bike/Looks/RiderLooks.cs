/*
 * Covers the rider's bones with capsules and adds helmet, visor, gloves and boots. Limbs are
 * placed in their bone's own frame, whereas balls and boxes are given in the bike root's frame and
 * then parented to the bone, so both kinds follow it when the ragdoll moves.
 */
using System.Numerics;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>The rider's kit over each ragdoll bone: jacket, trousers, helmet with visor, gloves and boots.</summary>
internal static class RiderLooks
{
    public static void Dress(LookBuilder b, LookMaterials m)
    {
        var torso = b.Part("rider/torso");
        // The capsule's height includes its round ends. The extra 0.16 carries it 0.08 past seat
        // and shoulder, and the limbs below overlap their joints in the same way, so bending opens
        // no gap.
        b.Limb(torso, 0.155f, Vector3.Distance(BikeGeometry.Seat, BikeGeometry.Shoulder) + 0.16f, m.jacket);
        var head = b.Part("rider/head");
        b.Ball(head, "helmet", BikeGeometry.HeadCentre, BikeGeometry.HeadRadius + 0.015f, m.helmet);
        b.Box(head, "visor", BikeGeometry.HeadCentre + new Vector3(0.095f, 0.01f, 0f), new Vector3(0.08f, 0.07f, 0.2f), -10f, m.visor);

        foreach (var side in (ReadOnlySpan<string>)["left", "right"])
        {
            // The left side lies at positive Z. The side strings also form the part names, so they
            // must match the prefab's tree or Part throws.
            var depth = side == "left" ? BikeGeometry.LimbDepth : -BikeGeometry.LimbDepth;
            b.Limb(b.Part($"rider/{side} upper arm"), 0.065f, Vector3.Distance(BikeGeometry.Shoulder, BikeGeometry.Elbow) + 0.07f, m.jacket);
            var forearm = b.Part($"rider/{side} forearm");
            b.Limb(forearm, 0.055f, Vector3.Distance(BikeGeometry.Elbow, BikeGeometry.Handlebar) + 0.05f, m.jacket);
            // The glove hangs on the forearm and the boot on the shin, so they need no bones of
            // their own.
            b.Ball(forearm, "glove", BikeGeometry.Handlebar with { Z = depth }, 0.06f, m.boots);
            b.Limb(b.Part($"rider/{side} thigh"), 0.085f, Vector3.Distance(BikeGeometry.Seat, BikeGeometry.Knee) + 0.08f, m.trousers);
            var shin = b.Part($"rider/{side} shin");
            b.Limb(shin, 0.065f, Vector3.Distance(BikeGeometry.Knee, BikeGeometry.Peg) + 0.06f, m.trousers);
            b.Box(shin, "boot", BikeGeometry.Peg + new Vector3(0.05f, 0.02f, depth), new Vector3(0.24f, 0.11f, 0.11f), 0f, m.boots);
        }
    }
}
