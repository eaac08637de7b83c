using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Replays;

/// <summary>The bike's and rider's moving parts whose poses a ghost replays, by their path under the bike's root.</summary>
public static class GhostParts
{
    public static readonly string[] Paths =
    [
        "body", "rear fork", "front fork", "rear wheel", "front wheel",
        "rider/torso", "rider/head", "rider/left upper arm", "rider/right upper arm", "rider/left forearm",
        "rider/right forearm", "rider/left thigh", "rider/right thigh", "rider/left shin", "rider/right shin",
    ];

    public static int Count => Paths.Length;

    /// <summary>The parts of <paramref name="bikeRoot"/> in <see cref="Paths"/> order; a missing one is null.</summary>
    public static Transform?[] Of(Transform bikeRoot)
    {
        var parts = new Transform?[Paths.Length];
        for (var i = 0; i < parts.Length; i++) parts[i] = bikeRoot.Find(Paths[i]);
        return parts;
    }
}
