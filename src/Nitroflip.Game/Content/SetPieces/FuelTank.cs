// A fuel tank by the track that bursts into two flames as the rider passes, and is gone.
//
// "Fuel tank"          root; tag "probTriggers"; PlayTwoFirePartilces (mesh goes); the tank's MeshRenderer
//                      (a fuel cube 3 m long, beside the track at Z 2); trigger box 4 × 3 m over the track;
//                      AudioSource (explosion)
//   "Flame left"       `fire1`: inactive until it bursts; plays when shown
//   "Flame right"      `fire2`: the same
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class FuelTank
{
    public const string RootName = "Fuel tank";
    private const float Side = 2f;

    public static GameObject Build(Transform? parent, Vector3 position) => Assemble(parent, position + new Vector3(0f, 0.8f, Side), () =>
    {
        var root = Primitive.Create(RootName, Mesh.Box(3f, 1.6f, 1.6f), SetPieceLook.hazardStripes);
        TriggerBox(root, new Vector3(4f, 3f, 2f), new Vector3(0f, 0.7f, -Side));
        Sound(root, SoundLibrary.shared.explosion);
        var fires = root.AddComponent<PlayTwoFirePartilces>();
        fires.fire1 = Burst("Flame left", root.transform, new Vector3(-0.8f, 0f, 0f));
        fires.fire2 = Burst("Flame right", root.transform, new Vector3(0.8f, 0f, 0f));
        fires.shouldMeshDestroy = true;
        return root;
    });

    private static ParticleSystem Burst(string name, Transform parent, Vector3 localPosition)
    {
        var flame = Effect(name, ParticlePresets.Flame, parent, localPosition, scale: 2f);
        flame.gameObject.SetActive(false);
        return flame;
    }
}
