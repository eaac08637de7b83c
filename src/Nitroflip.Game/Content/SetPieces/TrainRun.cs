// The train of levels 7 and 8: a locomotive and three wagons running along the line behind the track,
// rumbling as it goes (the horn is the sound manager's, blown by the opening). Positions in the root's frame.
//
// "Train run"          root; Animator "drive" (plays each time it is shown): the train runs from X -60
//                      to X +120 at Z 7 over 12 s
//   "Rails"            the line itself, 200 m of track at Z 7
//   "Train"            AudioSource (rumble, looped, starts when shown)
//     "Locomotive"     body, cab, chimney, "Wheel 1" .. "Wheel 3", "Lamp"
//     "Wagon 1" .. "Wagon 3"   each a body and two wheels, 9 m apart behind the locomotive
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class TrainRun
{
    public const string RootName = "Train run";
    public const string TrainName = "Train";
    public const float Line = 7f;
    public const float RunSeconds = 12f;

    public static GameObject Build(Transform? parent, Vector3 position, bool shown)
    {
        return Assemble(parent, position, RootName, root =>
        {
            Shape("Rails", Mesh.Box(200f, 0.15f, 1.6f), SetPieceLook.darkSteel, root.transform, new Vector3(30f, 0.07f, Line));
            var train = Group(TrainName, root.transform, new Vector3(-60f, 0f, Line));
            Locomotive(train.transform);
            for (var i = 1; i <= 3; i++) Wagon($"Wagon {i}", train.transform, new Vector3(-9f * i, 0f, 0f));
            Vehicles.SpinWheels(train, 400f);
            Sound(train, SoundLibrary.shared.trainRumble, loop: true, playOnAwake: true, volume: 0.8f);
            Vehicles.Drive(root, TrainName, RunSeconds, Vehicles.Key(0f, -60f, 0f, Line), Vehicles.Key(RunSeconds, 120f, 0f, Line));
            root.SetActive(shown);
        });
    }

    private static void Locomotive(Transform train)
    {
        var loco = Group("Locomotive", train);
        Shape("Body", Mesh.Box(7f, 2.2f, 2.6f), SetPieceLook.trainRed, loco.transform, new Vector3(0f, 1.7f, 0f));
        Shape("Cab", Mesh.Box(2.2f, 1.4f, 2.6f), SetPieceLook.darkSteel, loco.transform, new Vector3(-2.4f, 3.5f, 0f));
        Shape("Chimney", Mesh.Cylinder(0.3f, 1f, 12), SetPieceLook.darkSteel, loco.transform, new Vector3(2.5f, 3.3f, 0f));
        Shape("Lamp", Mesh.Sphere(0.3f, 12, 8), SetPieceLook.lampGlow, loco.transform, new Vector3(3.55f, 2.2f, 0f));
        for (var i = 0; i < 3; i++) Wheel($"Wheel {i + 1}", 0.5f, loco.transform, new Vector3(2.3f - i * 2.3f, 0.5f, -1.35f));
    }

    private static void Wagon(string name, Transform train, Vector3 localPosition)
    {
        var wagon = Group(name, train, localPosition);
        Shape("Body", Mesh.Box(8f, 2.6f, 2.6f), SetPieceLook.wagonGrey, wagon.transform, new Vector3(0f, 2f, 0f));
        Wheel("Wheel 1", 0.45f, wagon.transform, new Vector3(2.8f, 0.45f, -1.35f));
        Wheel("Wheel 2", 0.45f, wagon.transform, new Vector3(-2.8f, 0.45f, -1.35f));
    }
}
