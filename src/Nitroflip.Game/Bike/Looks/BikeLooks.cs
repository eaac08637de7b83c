using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>Meshes and materials on the bike prefab's objects, per variant: bodywork, wheels and forks, and the rider's kit.</summary>
public static class BikeLooks
{
    public static void Dress(GameObject root, int variant)
    {
        var look = BikeLookSet.Get(variant);
        var builder = new LookBuilder(root.transform);
        var materials = new LookMaterials(look);
        BodyworkLooks.Dress(builder, materials, look.style);
        WheelLooks.Dress(builder, materials, look.style);
        RiderLooks.Dress(builder, materials);
    }
}
