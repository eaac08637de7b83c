// A row of oil drums that the truck or the bike's frame sets off (positions in the root's frame).
//
// "Barrels"            root; tag "probTriggers"; PlayToDestroyFourBarrels; trigger box over the whole row;
//                      AudioSource (explosion)
//   "Barrel 1" .. "Barrel n"   a drum standing on Y = 0, 1.1 m apart along X; MeshRenderer (hidden by the blast)
//     "Smoke"          child 0: a thin wisp rising from the drum, always on
//     "Explosion"      child 1: fireball, sparks and smoke bursts, idle until the row goes off
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class BarrelRow
{
    public const string RootName = "Barrels";
    public const float Spacing = 1.1f;
    private const float Radius = 0.4f;
    private const float Height = 1.1f;

    public static GameObject Build(Transform? parent, Vector3 position, int count = PlayToDestroyFourBarrels.ExplodingBarrels, bool shouldMeshDestroy = true)
    {
        return Assemble(parent, position, RootName, root =>
        {
            var barrels = new GameObject[count];
            for (var i = 0; i < count; i++) barrels[i] = Barrel($"Barrel {i + 1}", root.transform, new Vector3(i * Spacing, 0f, 0f));
            var length = (count - 1) * Spacing + 2f * Radius;
            TriggerBox(root, new Vector3(length, Height + 0.6f, 2f), new Vector3((count - 1) * Spacing / 2f, (Height + 0.6f) / 2f, 0f));
            Sound(root, SoundLibrary.shared.explosion);
            var hazard = root.AddComponent<PlayToDestroyFourBarrels>();
            hazard.Barrels = barrels;
            hazard.shouldMeshDestroy = shouldMeshDestroy;
        });
    }

    private static GameObject Barrel(string name, Transform parent, Vector3 localPosition)
    {
        var barrel = Shape(name, Mesh.Cylinder(Radius, Height, 18), SetPieceLook.barrelRed, parent, localPosition + new Vector3(0f, Height / 2f, 0f));
        var wisp = Effect("Smoke", ParticlePresets.Smoke, barrel.transform, new Vector3(0f, Height / 2f, 0f), scale: 0.5f);
        wisp.emissionRate = 2f;
        Explosion("Explosion", barrel.transform, new Vector3(0f, 0.2f, 0f), scale: 1.4f, playOnAwake: false);
        return barrel;
    }
}
