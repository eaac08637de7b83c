namespace Nitroflip.Game.Bike;

/// <summary>The physics layers and tags the bike and its rider live on.</summary>
public static class BikeLayers
{
    public const string Motorcycle = "Motorcycle";
    public const string Ragdoll = "Ragdoll";
    public const string PlayerRootTag = "OurPlayer";
    public const string PartTag = "Player";
}
