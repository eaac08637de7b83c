// Level 3's truck: shown by the opening, it drives in from behind the start, through a row of barrels
// and a burning roadblock, and on out of sight (positions in the root's frame, the track at Z = 0).
//
// "Truck run"          root, inactive until the opening shows it; Animator "drive" (plays each time it is shown)
//   "Truck"            the truck, named so the hazards know it; tag "probTriggers"; trigger box over the body;
//                      AudioSource (engine, looped); moved by the clip from X -30 to X +90 at Z 3 over 9 s
//     "Cab", "Bed", "Grille", "Wheel 1" .. "Wheel 3"
//   "Barrels"          a BarrelRow of 6 on the truck's lane at X 15, in sight of the waiting bike
//   "Roadblock"        PlayFirePartilcesDestroy: a wooden barrier at X 24 that the truck smashes
//     "Burst"          its fire burst
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class TruckRun
{
    public const string RootName = "Truck run";
    public const float Lane = 3f;
    public const float BarrelsX = 15f;
    public const float RoadblockX = 24f;
    public const float DriveSeconds = 9f;

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            var truck = Truck(root.transform);
            Vehicles.Drive(root, truck.name, DriveSeconds,
                Vehicles.Key(0f, -30f, 0f, Lane), Vehicles.Key(DriveSeconds, 90f, 0f, Lane));
            BarrelRow.Build(root.transform, new Vector3(BarrelsX, 0f, Lane), count: 6);
            Roadblock(root.transform, new Vector3(RoadblockX, 0f, Lane));
            root.SetActive(false);
        });
    }

    private static GameObject Truck(Transform parent)
    {
        var truck = Group(PlayFirePartilcesDestroy.TruckName, parent, new Vector3(-30f, 0f, Lane));
        Shape("Cab", Mesh.Box(1.8f, 2.2f, 2.2f), SetPieceLook.truckCab, truck.transform, new Vector3(2.6f, 1.6f, 0f));
        Shape("Windscreen", Mesh.Box(0.1f, 0.8f, 1.9f), SetPieceLook.glass, truck.transform, new Vector3(3.52f, 2.1f, 0f));
        Shape("Bed", Mesh.Box(4.6f, 0.5f, 2.3f), SetPieceLook.darkSteel, truck.transform, new Vector3(-0.8f, 0.9f, 0f));
        Shape("Load", Mesh.Box(4f, 1.4f, 2.1f), SetPieceLook.hazardStripes, truck.transform, new Vector3(-0.8f, 1.85f, 0f));
        Shape("Grille", Mesh.Box(0.1f, 0.6f, 1.6f), SetPieceLook.chrome, truck.transform, new Vector3(3.52f, 1f, 0f));
        Wheel("Wheel 1", 0.55f, truck.transform, new Vector3(2.6f, 0.55f, -1.15f));
        Wheel("Wheel 2", 0.55f, truck.transform, new Vector3(-0.3f, 0.55f, -1.15f));
        Wheel("Wheel 3", 0.55f, truck.transform, new Vector3(-1.9f, 0.55f, -1.15f));
        Vehicles.SpinWheels(truck, 600f);
        TriggerBox(truck, new Vector3(6.6f, 3f, 2.3f), new Vector3(0.5f, 1.5f, 0f));
        Sound(truck, SoundLibrary.shared.engineLoop, loop: true, playOnAwake: true, volume: 0.6f).pitch = 0.6f;
        return truck;
    }

    /// <summary>A wooden barrier across the truck's lane that goes up in flames when the truck hits it.</summary>
    internal static GameObject Roadblock(Transform? parent, Vector3 localPosition)
    {
        var block = Primitive.Create("Roadblock", Mesh.Box(0.4f, 1.4f, 2.6f), SetPieceLook.wood, parent);
        block.transform.localPosition = localPosition + new Vector3(0f, 0.7f, 0f);
        TriggerBox(block, new Vector3(0.8f, 1.4f, 2.6f));
        Sound(block, SoundLibrary.shared.explosion);
        var burst = Effect("Burst", ParticlePresets.Flame, block.transform, new Vector3(0f, 0.3f, 0f), playOnAwake: false, scale: 2f);
        burst.loop = false;
        burst.duration = 1.5f;
        burst.startSpeed = new FloatRange(2f, 4f);
        block.AddComponent<PlayFirePartilcesDestroy>().fire = burst;
        return block;
    }
}
