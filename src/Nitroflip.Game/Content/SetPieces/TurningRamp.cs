// A display ramp on a turntable beside the track: it rises out of the ground when the level is shown,
// and once up, its animation's last event sets it turning (positions in the root's frame).
//
// "Turning ramp"       root; StartAnimateParent (`_ramp`); Animator "rise" (plays when shown), whose event at
//                      1.5 s calls EnableRampRotation; the clip lifts "Ramp" from Y -2 to Y 0
//   "Turntable"        a flat disc at Z 4
//   "Ramp"             `_ramp`, over the turntable; rotateRamp (disabled until the event)
//     "Deck", "Lip", "Stripes"
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class TurningRamp
{
    public const string RootName = "Turning ramp";
    public const string RampName = "Ramp";
    public const float RiseSeconds = 1.5f;
    private static readonly Vector3 Up = new(0f, 0.2f, 4f);

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            Shape("Turntable", Mesh.Cylinder(2.4f, 0.2f, 32), SetPieceLook.darkSteel, root.transform, new Vector3(0f, 0.1f, Up.Z));
            var ramp = Group(RampName, root.transform, Up - new Vector3(0f, 2f, 0f));
            Shape("Deck", Mesh.Box(3.4f, 0.15f, 1.6f), SetPieceLook.wood, ramp.transform, new Vector3(0f, 0.6f, 0f), new Vector3(0f, 0f, 20f));
            Shape("Lip", Mesh.Box(0.2f, 1.3f, 1.6f), SetPieceLook.steel, ramp.transform, new Vector3(1.55f, 0.6f, 0f));
            Shape("Stripes", Mesh.Box(3.4f, 0.02f, 0.3f), SetPieceLook.hazardStripes, ramp.transform, new Vector3(0f, 0.7f, 0f), new Vector3(0f, 0f, 20f));
            ramp.AddComponent<rotateRamp>().enabled = false;
            var rise = new AnimationClip("rise", RiseSeconds)
                .Position(RampName, KeyInterpolation.Smooth, new Vector3Key(0f, Up - new Vector3(0f, 2f, 0f)), new Vector3Key(RiseSeconds, Up))
                .Event(RiseSeconds, nameof(StartAnimateParent.EnableRampRotation));
            root.AddComponent<StartAnimateParent>()._ramp = ramp;
            Animate(root, rise);
        });
    }
}
