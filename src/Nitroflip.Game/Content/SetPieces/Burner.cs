// A gas burner beside the track that flares across the rider's face as he passes: its valve wheel
// spins open and a jet of flame bursts out toward the track (positions in the root's frame).
//
// "Burner"             root; tag "probTriggers"; FaceFire; trigger box 2 × 3 m over the track; AudioSource (fire)
//   "Pipe"             a standpipe at Z 2.2, 1.6 m high
//   "Valve"            `AnimatorObject`: the valve wheel; Animator "open" (disabled until the rider passes)
//   "Jet"              `fire1`: a flame at the pipe's mouth, inactive until it flares
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class Burner
{
    public const string RootName = "Burner";
    private const float Side = 2.2f;

    public static GameObject Build(Transform? parent, Vector3 position) => Assemble(parent, position, RootName, root =>
    {
        TriggerBox(root, new Vector3(2f, 3f, 2f), new Vector3(0f, 1.5f, 0f));
        Sound(root, SoundLibrary.shared.fireLoop, volume: 0.8f);
        Shape("Pipe", Mesh.Cylinder(0.18f, 1.6f, 12), SetPieceLook.darkSteel, root.transform, new Vector3(0f, 0.8f, Side));
        var valve = Shape("Valve", Mesh.Cylinder(0.3f, 0.06f, 16), SetPieceLook.signalRed, root.transform, new Vector3(0.3f, 1.2f, Side), new Vector3(0f, 0f, 90f));
        Animate(valve, new AnimationClip("open", 0.8f).Rotation("", KeyInterpolation.Smooth,
            new Vector3Key(0f, new Vector3(0f, 0f, 90f)), new Vector3Key(0.8f, new Vector3(720f, 0f, 90f))), enabled: false);
        var jet = Effect("Jet", ParticlePresets.Flame, root.transform, new Vector3(0f, 1.65f, Side), scale: 1.6f);
        jet.startSpeed = new FloatRange(3f, 5f);
        jet.transform.localEulerAngles = new Vector3(-70f, 0f, 0f);
        jet.gameObject.SetActive(false);
        var face = root.AddComponent<FaceFire>();
        face.fire1 = jet;
        face.AnimatorObject = valve;
    });
}
