using Nitroflip.Engine.Core;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Ui.Hud;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// The bikes of a chapter scene: the six in the played level's holder, and the six revive
/// templates. Every bike is wired to the HUD's nitro gauge and steering buttons.
/// </summary>
internal static class ChapterBikes
{
    public const int BikeCount = 6;
    public const string ReviveBikesName = "Revive bikes";

    /// <summary>Six inactive bikes at the holder's pose, children 0 to 5 in bike order.</summary>
    public static void Fill(Transform holder, RideHud hud)
    {
        for (var variant = 0; variant < BikeCount; variant++)
        {
            var bike = Inactive(variant, hud);
            bike.transform.SetParent(holder, false);
        }
    }

    /// <summary>The revive templates, one per bike, kept inactive away from every course.</summary>
    public static GameObject[] ReviveTemplates(RideHud hud)
    {
        var root = new GameObject(ReviveBikesName);
        var templates = new GameObject[BikeCount];
        for (var variant = 0; variant < BikeCount; variant++)
        {
            templates[variant] = Inactive(variant, hud);
            templates[variant].transform.SetParent(root.transform, false);
        }
        return templates;
    }

    private static GameObject Inactive(int variant, RideHud hud)
    {
        var bike = BikePrefab.Build(variant);
        hud.Wire(bike.GetComponent<Motorcycle_Controller>()!);
        bike.SetActive(false);
        return bike;
    }
}
