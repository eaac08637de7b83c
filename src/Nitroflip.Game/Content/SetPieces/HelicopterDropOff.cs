// A helicopter hovering over the course that lowers a bike on a rope: the rope unrolls 6 s after the
// scene starts and the bike hangs from it 0.75 s later (positions in the root's frame).
//
// "Helicopter drop-off"   root; HelicopterCutScene (`rope`, `bike`)
//   "Helicopter"          HelicopterRun's helicopter at (0, 10, 5), bobbing on a looped clip
//   "Rope"                inactive until shown; Animator "unroll" (plays when shown): drops from the skids
//     "Line"              a thin cylinder, 6 m long, hanging from the rope's top
//   "Bike"                inactive until shown; a display bike at the rope's end; Animator "swing" (looped)
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class HelicopterDropOff
{
    public const string RootName = "Helicopter drop-off";
    private const float RopeLength = 6f;
    private static readonly Vector3 Hover = new(0f, 10f, 5f);

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            HelicopterRun.Helicopter(root.transform, Hover);
            Animate(root, new AnimationClip("hover", 3f, loop: true).Position(HelicopterRun.HelicopterName, KeyInterpolation.Smooth,
                new Vector3Key(0f, Hover), new Vector3Key(1.5f, Hover + new Vector3(0f, 0.4f, 0f)), new Vector3Key(3f, Hover)));

            var top = Hover + new Vector3(0f, -1.5f, 0f);
            var rope = Group("Rope", root.transform, top);
            Shape("Line", Mesh.Cylinder(0.04f, RopeLength, 8), SetPieceLook.wood, rope.transform, new Vector3(0f, -RopeLength / 2f, 0f));
            Animate(rope, new AnimationClip("unroll", HelicopterCutScene.BikeDelay).Scale("", KeyInterpolation.Smooth,
                new Vector3Key(0f, new Vector3(1f, 0.05f, 1f)), new Vector3Key(HelicopterCutScene.BikeDelay, Vector3.One)));
            rope.SetActive(false);

            var bottom = top + new Vector3(0f, -RopeLength - 1.1f, 0f);
            var bike = DisplayBike.Build("Bike", root.transform, bottom);
            Animate(bike, new AnimationClip("swing", 2.4f, loop: true).Rotation("", KeyInterpolation.Smooth,
                new Vector3Key(0f, new Vector3(0f, 0f, -4f)), new Vector3Key(1.2f, new Vector3(0f, 0f, 4f)), new Vector3Key(2.4f, new Vector3(0f, 0f, -4f))));
            bike.SetActive(false);

            var cutScene = root.AddComponent<HelicopterCutScene>();
            cutScene.rope = rope;
            cutScene.bike = bike;
        });
    }
}
