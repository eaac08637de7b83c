// Level 1's start: the bike waits in an open shipping container hung from a crane on two chains.
// When the opening drops it, the chains snap (`Zangeer1` hides, the broken ends `Zangeer2` show) and
// the container falls with the bike to the ground. Positions in the root's frame, the ground at Y 0.
//
// "Container rig"      root at the foot of the drop
//   "Crane"            mast behind the track at X -7, Z 5, and a jib out over the drop at Y 11
//   "Hook"             at Y 8.5; Animator "sway" (looped: ±1.5° about Z), switched off when the container drops
//     bike holder      the level's holder, moved here to hang at Y 3 (the container's floor level; a drop a rider survives); after
//                      its six bikes (children 0 to 5) FitOut gives it "Container" (floor, back wall, roof,
//                      far side; the floor solid, tag "Ground", the back wall solid on the debris layer) and an AudioSource (the clank of the drop)
//   "Zangeer1"         the two chains from the hook to the container's top corners; its own mesh is the
//                      left chain, child 0 the right one
//   "Zangeer2"         inactive until the drop: the two snapped ends hanging from the hook
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class ContainerRig
{
    public const string RootName = "Container rig";
    public const string ChainsName = "Zangeer1";
    public const string BrokenChainsName = "Zangeer2";
    public const string HookName = "Hook";
    public const float HangHeight = 3f;
    private const float HookHeight = 8.5f;
    private const float Length = 4.4f;
    private const float Height = 2.4f;

    /// <summary>Builds the rig and hangs <paramref name="holder"/> in it; the holder keeps its X, the rig stands under it.</summary>
    public static GameObject Build(Transform? parent, Transform holder)
    {
        var foot = holder.position with { Y = holder.position.Y - HangHeight };
        var root = Assemble(parent, Vector3.Zero, RootName, rig =>
        {
            Crane(rig.transform);
            var hook = Group(HookName, rig.transform, new Vector3(0f, HookHeight, 0f));
            Shape("Block", Mesh.Box(0.6f, 0.5f, 0.4f), SetPieceLook.hazardStripes, hook.transform, Vector3.Zero);
            Animate(hook, new AnimationClip("sway", 4f, loop: true).Rotation("", KeyInterpolation.Smooth,
                new Vector3Key(0f, new Vector3(0f, 0f, -1.5f)), new Vector3Key(2f, new Vector3(0f, 0f, 1.5f)), new Vector3Key(4f, new Vector3(0f, 0f, -1.5f))));

            var hookPoint = new Vector3(0f, HookHeight - 0.25f, 0f);
            var roof = HangHeight + Height;
            var chains = Link(ChainsName, rig.transform, hookPoint, new Vector3(0.4f - Length / 2f + 0.2f, roof, 0f));
            Link("Right chain", rig.transform, hookPoint, new Vector3(0.4f + Length / 2f - 0.2f, roof, 0f)).transform.SetParent(chains.transform, true);
            var broken = Group(BrokenChainsName, rig.transform);
            Shape("Left end", Mesh.Cylinder(0.05f, 1.4f, 8), SetPieceLook.chain, broken.transform, new Vector3(-0.3f, HookHeight - 0.9f, 0f), new Vector3(0f, 0f, 20f));
            Shape("Right end", Mesh.Cylinder(0.05f, 1.1f, 8), SetPieceLook.chain, broken.transform, new Vector3(0.25f, HookHeight - 0.75f, 0f), new Vector3(0f, 0f, -25f));
            broken.SetActive(false);
        });
        // Hung once the rig stands where it belongs, so the holder keeps its place in the world.
        root.transform.position = foot;
        holder.SetParent(root.transform.Find(HookName)!, true);
        return root;
    }

    /// <summary>
    /// The container around the bike, on the holder: open at the front, so the bike rides out once it
    /// has landed. It goes on after the six bikes, which must stay the holder's children 0 to 5.
    /// </summary>
    public static void FitOut(GameObject holder)
    {
        var box = Group("Container", holder.transform);
        var floor = Shape("Floor", Mesh.Box(Length, 0.2f, 2.6f), SetPieceLook.darkSteel, box.transform, new Vector3(0.4f, -0.1f, 0f));
        floor.tag = GroundTag;
        SolidBox(floor, new Vector3(Length, 0.2f, 2.6f));
        var back = Shape("Back wall", Mesh.Box(0.15f, Height, 2.6f), SetPieceLook.containerPaint, box.transform, new Vector3(0.4f - Length / 2f, Height / 2f, 0f));
        SolidBox(back, new Vector3(0.15f, Height, 2.6f));
        // It lands the container but meets neither bike nor rider: a springy bike rocking back on landing put the rider's back against it.
        MakeDebris(back);
        Shape("Roof", Mesh.Box(Length, 0.12f, 2.6f), SetPieceLook.containerPaint, box.transform, new Vector3(0.4f, Height, 0f));
        Shape("Far side", Mesh.Box(Length, Height, 0.1f), SetPieceLook.containerPaint, box.transform, new Vector3(0.4f, Height / 2f, 1.3f));
        Sound(holder, SoundLibrary.shared.hit);
    }

    /// <summary>A chain as a thin bar from <paramref name="from"/> to <paramref name="to"/> (both in the parent's frame).</summary>
    private static GameObject Link(string name, Transform parent, Vector3 from, Vector3 to)
    {
        var span = to - from;
        var tilt = MathF.Atan2(span.X, -span.Y) * 180f / MathF.PI;
        return Shape(name, Mesh.Cylinder(0.05f, span.Length(), 8), SetPieceLook.chain, parent, (from + to) / 2f, new Vector3(0f, 0f, tilt));
    }

    private static void Crane(Transform parent)
    {
        var crane = Group("Crane", parent);
        const float jib = HookHeight + 2.5f;
        Shape("Mast", Mesh.Box(0.8f, jib + 0.5f, 0.8f), SetPieceLook.hazardStripes, crane.transform, new Vector3(-7f, (jib + 0.5f) / 2f, 5f));
        Shape("Jib", Mesh.Box(9f, 0.6f, 0.6f), SetPieceLook.hazardStripes, crane.transform, new Vector3(-3f, jib, 2.5f), new Vector3(0f, 30f, 0f));
        Shape("Cable", Mesh.Cylinder(0.04f, 2.3f, 6), SetPieceLook.chain, crane.transform, new Vector3(0f, HookHeight + 1.2f, 0f));
    }
}
