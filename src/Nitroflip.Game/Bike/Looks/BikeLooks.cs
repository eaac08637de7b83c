using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>Meshes and materials on the bike prefab's objects, per variant.</summary>
public static class BikeLooks
{
    public static void Dress(GameObject root, int variant) { }
}
