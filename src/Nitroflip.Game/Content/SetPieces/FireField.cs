// Level 4's burning course, switched on by its opening: flames along the way that burn from then on.
//
// "Fire particles"     root, inactive until the opening shows it; AudioSource (fire, looped, starts when shown)
//   "Flame 1" .. "Flame n"     a flame with a smoke column above it, at the given X offsets on Y = 0
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class FireField
{
    public const string RootName = "Fire particles";

    public static GameObject Build(Transform? parent, Vector3 position, float[] offsets)
    {
        return Assemble(parent, position, RootName, root =>
        {
            Sound(root, SoundLibrary.shared.fireLoop, loop: true, playOnAwake: true, volume: 0.7f);
            for (var i = 0; i < offsets.Length; i++)
            {
                var spot = Group($"Flame {i + 1}", root.transform, new Vector3(offsets[i], 0f, 3.2f));
                Effect("Flame", ParticlePresets.Flame, spot.transform, Vector3.Zero, scale: 1.8f);
                Effect("Smoke", ParticlePresets.Smoke, spot.transform, new Vector3(0f, 1.8f, 0.3f), scale: 1.2f);
            }
            root.SetActive(false);
        });
    }
}
