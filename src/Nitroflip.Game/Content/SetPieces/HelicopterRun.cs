// Level 6's helicopter: shown by the opening, it sweeps in low over the start and hovers ahead, rotors
// turning, while its guns (HelicopterFiring volumes placed on the course) open up as the rider passes.
//
// "Helicopter run"     root, inactive until the opening shows it; Animator "drive" (plays each time it is shown)
//   "Helicopter"       moved by the clip from (-40, 9) to a hover at (9, 3.6) over 5 s, at Z 8, in sight of the
//                      waiting bike; AudioSource (rotor, looped)
//     "Cabin", "Tail", "Fin", "Skids"
//     "Rotor"          AutoRotate about its own Y
//     "Tail rotor"     AutoRotate about its own Z
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class HelicopterRun
{
    public const string RootName = "Helicopter run";
    public const string HelicopterName = "Helicopter";

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            var helicopter = Helicopter(root.transform, new Vector3(-40f, 9f, 8f));
            Vehicles.Drive(root, HelicopterName, 5f,
                Vehicles.Key(0f, -40f, 9f, 8f), Vehicles.Key(3.5f, 4f, 4.5f, 8f), Vehicles.Key(5f, 9f, 3.6f, 8f));
            helicopter.transform.localEulerAngles = new Vector3(0f, 0f, -8f);
            root.SetActive(false);
        });
    }

    /// <summary>A helicopter body, nose toward +X, with both rotors turning.</summary>
    public static GameObject Helicopter(Transform parent, Vector3 localPosition)
    {
        var heli = Group(HelicopterName, parent, localPosition);
        Shape("Cabin", Mesh.Sphere(1.4f, 18, 12), SetPieceLook.armyGreen, heli.transform, Vector3.Zero).transform.localScale = new Vector3(1.6f, 1f, 1f);
        Shape("Canopy", Mesh.Sphere(0.9f, 14, 10), SetPieceLook.glass, heli.transform, new Vector3(1.3f, 0.2f, 0f));
        Shape("Tail", Mesh.Box(4.5f, 0.45f, 0.45f), SetPieceLook.armyGreen, heli.transform, new Vector3(-3.6f, 0.3f, 0f));
        Shape("Fin", Mesh.Box(0.6f, 1.2f, 0.12f), SetPieceLook.armyGreen, heli.transform, new Vector3(-5.7f, 0.9f, 0f));
        Shape("Skids", Mesh.Box(3.2f, 0.1f, 1.8f), SetPieceLook.darkSteel, heli.transform, new Vector3(0f, -1.5f, 0f));
        var rotor = Shape("Rotor", Mesh.Box(9f, 0.06f, 0.35f), SetPieceLook.darkSteel, heli.transform, new Vector3(0f, 1.3f, 0f));
        rotor.AddComponent<AutoRotate>().degreesPerSecond = new Vector3(0f, 900f, 0f);
        var tailRotor = Shape("Tail rotor", Mesh.Box(1.6f, 0.2f, 0.05f), SetPieceLook.darkSteel, heli.transform, new Vector3(-5.8f, 0.9f, -0.15f));
        tailRotor.AddComponent<AutoRotate>().degreesPerSecond = new Vector3(0f, 0f, 1400f);
        Sound(heli, SoundLibrary.shared.trainRumble, loop: true, playOnAwake: true, volume: 0.5f).pitch = 1.8f;
        return heli;
    }
}
