// A signal on a post that turns from red to green with a chime as the rider passes.
//
// "Signal light"       root; a post 3 m high beside the track at Z 1.5
//   "Post"
//   "Lamp"             tag "probTriggers"; SignalCheckPoint (green material); glowing red; trigger box 1.5 × 4 m
//                      reaching down over the track; AudioSource (chime)
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class SignalLight
{
    public const string RootName = "Signal light";
    public const string LampName = "Lamp";
    private const float Side = 1.5f;

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            Shape("Post", Mesh.Cylinder(0.08f, 3f, 10), SetPieceLook.darkSteel, root.transform, new Vector3(0f, 1.5f, Side));
            var lamp = Shape(LampName, Mesh.Sphere(0.28f, 14, 10), SetPieceLook.signalRed, root.transform, new Vector3(0f, 3.1f, Side));
            TriggerBox(lamp, new Vector3(1.5f, 4f, 2f), new Vector3(0f, -1.3f, -Side));
            Sound(lamp, SoundLibrary.shared.checkpointChime);
            lamp.AddComponent<SignalCheckPoint>().SignalLightGreen = SetPieceLook.signalGreen;
        });
    }
}
