// A windmill standing behind the track, its sails forever turning towards the rider.
//
// "Windmill"           root, on the ground
//   "Tower"            a post 4.5 m high
//   "Sails"            at the top, facing the track; rotate (turns it about its own Z)
//     "Hub", "Sail0".."Sail3"
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class Windmill
{
    public const string RootName = "Windmill";
    public const string SailsName = "Sails";
    private const float TowerHeight = 4.5f;
    private const int SailCount = 4;

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            Shape("Tower", Mesh.Cylinder(0.25f, TowerHeight, 10), SetPieceLook.steel, root.transform, new Vector3(0f, TowerHeight / 2f, 0f));
            var sails = Group(SailsName, root.transform, new Vector3(0f, TowerHeight, -0.6f));
            Shape("Hub", Mesh.Cylinder(0.45f, 0.5f, 12), SetPieceLook.darkSteel, sails.transform, Vector3.Zero, new Vector3(90f, 0f, 0f));
            for (var i = 0; i < SailCount; i++)
            {
                var angle = i * 360f / SailCount;
                var along = Vector3.Transform(new Vector3(0f, 1.7f, 0f), Rotation.Euler(0f, 0f, angle));
                Shape($"Sail{i}", Mesh.Box(0.6f, 2.9f, 0.08f), SetPieceLook.wood, sails.transform, along, new Vector3(0f, 0f, angle));
            }
            sails.AddComponent<rotate>();
        });
    }
}
