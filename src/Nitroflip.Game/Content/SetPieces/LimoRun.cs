// Level 5's limousine: it glides past behind the start while the bike waits, and parks further on.
//
// "Limo run"           root; Animator "drive" (plays as soon as the level is shown)
//   "Limo"             tag "probTriggers"; AudioSource (engine, looped, low); moved by the clip from X -35 to X 40
//                      at Z 3.5 over 6 s, easing to a stop
//     "Body", "Roof", "Windows", "Bumper", "Wheel 1" .. "Wheel 4"
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class LimoRun
{
    public const string RootName = "Limo run";
    public const string LimoName = "Limo";
    private const float Lane = 3.5f;

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            var limo = Group(LimoName, root.transform, new Vector3(-35f, 0f, Lane));
            Shape("Body", Mesh.Box(7.5f, 0.8f, 2f), SetPieceLook.limoPaint, limo.transform, new Vector3(0f, 0.75f, 0f));
            Shape("Roof", Mesh.Box(5f, 0.55f, 1.8f), SetPieceLook.limoPaint, limo.transform, new Vector3(-0.3f, 1.42f, 0f));
            Shape("Windows", Mesh.Box(4.8f, 0.4f, 1.84f), SetPieceLook.glass, limo.transform, new Vector3(-0.3f, 1.42f, 0f));
            Shape("Bumper", Mesh.Box(7.7f, 0.15f, 2.05f), SetPieceLook.chrome, limo.transform, new Vector3(0f, 0.42f, 0f));
            float[] axles = [2.7f, 1.5f, -1.8f, -2.8f];
            for (var i = 0; i < axles.Length; i++) Wheel($"Wheel {i + 1}", 0.36f, limo.transform, new Vector3(axles[i], 0.36f, -1.02f));
            Vehicles.SpinWheels(limo, 500f);
            Sound(limo, SoundLibrary.shared.engineLoop, loop: true, playOnAwake: true, volume: 0.35f).pitch = 0.5f;
            Vehicles.Drive(root, LimoName, 6f, Vehicles.Key(0f, -35f, 0f, Lane), Vehicles.Key(6f, 40f, 0f, Lane));
        });
    }
}
