// A patch of ground that bursts into flame when the rider comes through (positions in the root's frame).
//
// "Fire volume"        root; tag "probTriggers"; PlayFirePartilces; trigger box `width` wide, 3 m high;
//                      AudioSource (fire, looped once lit)
//   "Embers"           a faint glow always on, so the player sees something is there
//   "Flame left"       `fire`: a tall flame, inactive until lit
//   "Flame right"      `fire2`: the same at the other end
//   "Smoke"            `fire3`: a smoke column, inactive until lit
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class FireVolume
{
    public const string RootName = "Fire volume";

    public static GameObject Build(Transform? parent, Vector3 position, float width = 3f)
    {
        return Assemble(parent, position, RootName, root =>
        {
            TriggerBox(root, new Vector3(width, 3f, 2f), new Vector3(0f, 1.5f, 0f));
            Sound(root, SoundLibrary.shared.fireLoop, loop: true);
            var embers = Effect("Embers", ParticlePresets.Sparks, root.transform, Vector3.Zero, scale: 0.6f);
            embers.emissionRate = 6f;
            embers.gravityModifier = -0.2f;
            var fire = root.AddComponent<PlayFirePartilces>();
            fire.fire = Flame("Flame left", root.transform, new Vector3(-width / 3f, 0f, 0f));
            fire.fire2 = Flame("Flame right", root.transform, new Vector3(width / 3f, 0f, 0f));
            fire.fire3 = Effect("Smoke", ParticlePresets.Smoke, root.transform, new Vector3(0f, 1.5f, 0.3f), scale: 1.5f);
            fire.fire3.gameObject.SetActive(false);
        });
    }

    private static ParticleSystem Flame(string name, Transform parent, Vector3 localPosition)
    {
        var flame = Effect(name, ParticlePresets.Flame, parent, localPosition, playOnAwake: false, scale: 1.6f);
        flame.startSpeed = new FloatRange(1.5f, 3f);
        flame.gameObject.SetActive(false);
        return flame;
    }
}
