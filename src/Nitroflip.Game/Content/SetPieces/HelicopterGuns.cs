// A stretch of course under the helicopter's fire: the rider coming through sets off two muzzle
// flashes high up and a blast on the ground ahead (positions in the root's frame).
//
// "Helicopter guns"    root; tag "probTriggers"; HelicopterFiring; trigger box 4 m wide; AudioSource (explosion)
//   "Muzzle 1"         `fire`: sparks from the gun, idle until fired
//   "Muzzle 2"         `fire2`
//   "Impact"           `fire3`: a blast on the ground 6 m ahead, inactive until fired (plays when shown)
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class HelicopterGuns
{
    public const string RootName = "Helicopter guns";

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            TriggerBox(root, new Vector3(4f, 4f, 2f), new Vector3(0f, 2f, 0f));
            Sound(root, SoundLibrary.shared.explosion, volume: 0.8f);
            var guns = root.AddComponent<HelicopterFiring>();
            guns.fire = Muzzle("Muzzle 1", root.transform, new Vector3(2f, 7.5f, 6f));
            guns.fire2 = Muzzle("Muzzle 2", root.transform, new Vector3(2.6f, 7.3f, 6f));
            guns.fire3 = Explosion("Impact", root.transform, new Vector3(6f, 0.2f, 1.5f), scale: 1.2f);
            guns.fire3.gameObject.SetActive(false);
        });
    }

    private static ParticleSystem Muzzle(string name, Transform parent, Vector3 localPosition)
    {
        var flash = Effect(name, ParticlePresets.Sparks, parent, localPosition, playOnAwake: false, scale: 1.5f);
        flash.loop = false;
        flash.duration = 0.6f;
        flash.emissionRate = 120f;
        flash.transform.localEulerAngles = new Vector3(0f, 0f, -150f);
        return flash;
    }
}
