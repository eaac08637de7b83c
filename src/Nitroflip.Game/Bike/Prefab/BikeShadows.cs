using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// The shadows that set the bike and rider on the ground: a long one under the frame, a dark
/// contact patch under each tyre, and one under the rider's torso that goes with him when he
/// comes off. They fall on anything but the bike and rider themselves.
/// </summary>
internal static class BikeShadows
{
    public static void Add(GameObject body, GameObject rearWheel, GameObject frontWheel, GameObject torso)
    {
        var ground = ~Layers.Mask(BikeLayers.Motorcycle, BikeLayers.Ragdoll);
        Add(body, new Vector2(2.2f, 0.8f), 0.6f, BikeGeometry.FrameCentre.Y, 4f, ground);
        Add(rearWheel, new Vector2(0.8f, 0.42f), 0.55f, BikeGeometry.WheelRadius, 1f, ground);
        Add(frontWheel, new Vector2(0.8f, 0.42f), 0.55f, BikeGeometry.WheelRadius, 1f, ground);
        Add(torso, new Vector2(0.9f, 0.6f), 0.3f, 1.2f, 4f, ground);
    }

    private static void Add(GameObject on, Vector2 size, float strength, float restHeight, float reach, int ground)
    {
        var shadow = on.AddComponent<BlobShadow>();
        shadow.size = size;
        shadow.strength = strength;
        shadow.restHeight = restHeight;
        shadow.reach = reach;
        shadow.groundMask = ground;
    }
}
