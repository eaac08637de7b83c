// A torch (mashal) leaning on a stand beside the track; the rider passing plants it upright in the ground, burning.
//
// "Torch"              root; tag "probTriggers"; PlaceMashalToGround; trigger box 2 m wide over the track
//   "Mashal"           `Mashal` at Z 1.5; Animator "plant" (disabled until the rider passes): it swings upright
//                      and sinks into the ground over 0.8 s
//     "Handle", "Head"
//     "Flame"          burns from the start
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class Torch
{
    public const string RootName = "Torch";
    public const string MashalName = "Mashal";
    private static readonly Vector3 Leaning = new(0.6f, 1.2f, 1.5f);
    private static readonly Vector3 Planted = new(0f, 0.9f, 1.5f);

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            TriggerBox(root, new Vector3(2f, 3f, 2f), new Vector3(0f, 1.5f, 0f));
            var mashal = Group(MashalName, root.transform, Leaning);
            mashal.transform.localEulerAngles = new Vector3(0f, 0f, -50f);
            Shape("Handle", Mesh.Cylinder(0.06f, 1.8f, 8), SetPieceLook.wood, mashal.transform, Vector3.Zero);
            Shape("Head", Mesh.Cylinder(0.12f, 0.3f, 10), SetPieceLook.charred, mashal.transform, new Vector3(0f, 0.95f, 0f));
            Effect("Flame", ParticlePresets.Flame, mashal.transform, new Vector3(0f, 1.1f, 0f), scale: 0.6f).simulationSpace = SimulationSpace.World;
            var plant = new AnimationClip("plant", 0.8f)
                .Position("", KeyInterpolation.Smooth, new Vector3Key(0f, Leaning), new Vector3Key(0.8f, Planted))
                .Rotation("", KeyInterpolation.Smooth, new Vector3Key(0f, new Vector3(0f, 0f, -50f)), new Vector3Key(0.8f, Vector3.Zero));
            Animate(mashal, plant, enabled: false);
            root.AddComponent<PlaceMashalToGround>().Mashal = mashal;
        });
    }
}
