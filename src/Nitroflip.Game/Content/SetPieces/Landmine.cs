// A mine half buried in the track (positions in the root's frame, the ground at Y 0).
//
// "Landmine"           root; tag "probTriggers"; landmines; trigger box 0.9 × 0.5 m on the ground
//   "Explosion"        child 0: inactive until the mine goes off; a big blast that plays when shown
//   "Body"             child 1: the mine, a flat drum with a pressure plate
//     "Plate"
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class Landmine
{
    public const string RootName = "Landmine";

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            TriggerBox(root, new Vector3(0.9f, 0.5f, 2f), new Vector3(0f, 0.25f, 0f));
            Explosion("Explosion", root.transform, new Vector3(0f, 0.3f, 0f), scale: 1.6f).gameObject.SetActive(false);
            var body = Shape("Body", Mesh.Cylinder(0.35f, 0.14f, 18), SetPieceLook.mineBody, root.transform, new Vector3(0f, 0.05f, 0f));
            Shape("Plate", Mesh.Cylinder(0.14f, 0.05f, 12), SetPieceLook.steel, body.transform, new Vector3(0f, 0.08f, 0f));
            root.AddComponent<landmines>();
        });
    }
}
