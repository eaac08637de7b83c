using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using static Nitroflip.Game.Content.SetPieces.SetPieceParts;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>What the driving set-pieces share: a root whose animator drives one named child along a path once it is shown.</summary>
internal static class Vehicles
{
    public const string DriveClip = "drive";

    /// <summary>
    /// Gives <paramref name="root"/> an animator that, each time the root is shown, moves the child at
    /// <paramref name="path"/> through <paramref name="keys"/> (and spins every wheel under it).
    /// </summary>
    public static Animator Drive(GameObject root, string path, float seconds, params Vector3Key[] keys)
    {
        return Animate(root, new AnimationClip(DriveClip, seconds).Position(path, KeyInterpolation.Smooth, keys));
    }

    /// <summary>Wheels that turn while the vehicle is shown; for a set-piece, steady spin reads as driving.</summary>
    public static void SpinWheels(GameObject vehicle, float degreesPerSecond)
    {
        foreach (var renderer in vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!renderer.gameObject.name.StartsWith("Wheel", StringComparison.Ordinal)) continue;
            // The wheel's cylinder stands on its side, so its own Y axis is the axle.
            renderer.gameObject.AddComponent<Props.AutoRotate>().degreesPerSecond = new Vector3(0f, -degreesPerSecond, 0f);
        }
    }

    public static Vector3Key Key(float time, float x, float y = 0f, float z = 0f) => new(time, new Vector3(x, y, z));
}
