// A plane that dives into the ground as the rider passes, and its burning wreck (positions in the root's frame).
//
// "Plane crash"        root; tag "probTriggers"; PlaneCrashScene; trigger box 3 m wide at the root; AudioSource (explosion)
//   "Plane"            `planeToHide`, flying level at (30, 7, 9); Animator "dive" (disabled until the rider
//                      passes): over 3 s it noses down and falls to the crash site at (70, 0.8, 8), still ahead
//                      of a rider at full speed
//     "Fuselage", "Wings", "Tail", "Fin", "Propeller" (AutoRotate)
//   "Wreck"            `PlanetoShow`, inactive until the swap: broken fuselage and wing at the crash site
//     "Fire", "Smoke"  a fire and a smoke column that burn from then on
using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

public static class PlaneCrash
{
    public const string RootName = "Plane crash";
    // Ahead of a rider at full speed all the way down, low enough for the riding camera to see.
    private static readonly Vector3 Cruise = new(30f, 7f, 9f);
    private static readonly Vector3 CrashSite = new(70f, 0.8f, 8f);

    public static GameObject Build(Transform? parent, Vector3 position)
    {
        return Assemble(parent, position, RootName, root =>
        {
            TriggerBox(root, new Vector3(3f, 6f, 2f), new Vector3(0f, 3f, 0f));
            Sound(root, SoundLibrary.shared.explosion);
            var plane = Plane(root.transform);
            var dive = new AnimationClip("dive", PlaneCrashScene.SwapDelay)
                .Position("", KeyInterpolation.Smooth, new Vector3Key(0f, Cruise), new Vector3Key(1.2f, Cruise + new Vector3(16f, -1.5f, 0f)),
                    new Vector3Key(PlaneCrashScene.SwapDelay, CrashSite))
                .Rotation("", KeyInterpolation.Smooth, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1.2f, new Vector3(10f, 0f, -15f)),
                    new Vector3Key(PlaneCrashScene.SwapDelay, new Vector3(25f, 0f, -55f)));
            Animate(plane, dive, enabled: false);
            var crash = root.AddComponent<PlaneCrashScene>();
            crash.planeToHide = plane;
            crash.PlanetoShow = Wreck(root.transform);
        });
    }

    private static GameObject Plane(Transform parent)
    {
        var plane = Group("Plane", parent, Cruise);
        Shape("Fuselage", Mesh.Capsule(0.6f, 6f, 16), SetPieceLook.planeWhite, plane.transform, Vector3.Zero, new Vector3(0f, 0f, 90f));
        Shape("Wings", Mesh.Box(1.4f, 0.12f, 8f), SetPieceLook.planeWhite, plane.transform, new Vector3(0.4f, 0f, 0f));
        Shape("Tail", Mesh.Box(0.8f, 0.1f, 3f), SetPieceLook.planeWhite, plane.transform, new Vector3(-2.7f, 0.1f, 0f));
        Shape("Fin", Mesh.Box(0.9f, 1.2f, 0.1f), SetPieceLook.trainRed, plane.transform, new Vector3(-2.7f, 0.7f, 0f));
        var propeller = Shape("Propeller", Mesh.Box(0.08f, 2f, 0.2f), SetPieceLook.darkSteel, plane.transform, new Vector3(3.1f, 0f, 0f));
        propeller.AddComponent<AutoRotate>().degreesPerSecond = new Vector3(1500f, 0f, 0f);
        return plane;
    }

    private static GameObject Wreck(Transform parent)
    {
        var wreck = Group("Wreck", parent, CrashSite);
        Shape("Fuselage", Mesh.Capsule(0.6f, 4.5f, 16), SetPieceLook.charred, wreck.transform, new Vector3(0f, -0.2f, 0f), new Vector3(0f, 20f, 70f));
        Shape("Wing", Mesh.Box(1.3f, 0.12f, 4f), SetPieceLook.charred, wreck.transform, new Vector3(1.5f, -0.6f, -1f), new Vector3(10f, 30f, 8f));
        Effect("Fire", ParticlePresets.Flame, wreck.transform, Vector3.Zero, scale: 2.2f);
        Effect("Smoke", ParticlePresets.Smoke, wreck.transform, new Vector3(0f, 1.5f, 0f), scale: 2f);
        wreck.SetActive(false);
        return wreck;
    }
}
