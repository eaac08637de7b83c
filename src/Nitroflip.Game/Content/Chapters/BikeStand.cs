using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike.Prefab;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>
/// The paddock stand the bike waits on at the start: two uprights and a cradle under the rear
/// axle, scenery only (no collider). The throttle puts it away (the manager's bike stands).
/// </summary>
internal static class BikeStand
{
    private const float Gauge = 0.42f;
    private const float Height = 0.26f;

    /// <summary>A stand under the rear axle of a bike standing at <paramref name="holder"/>.</summary>
    public static GameObject Build(Transform holder)
    {
        var frame = new Material(new Color(0.78f, 0.12f, 0.1f), "paddock stand") { specular = 0.5f };
        var rubber = new Material(new Color(0.08f, 0.08f, 0.09f), "stand rubber");
        var stand = new GameObject("bike stand");
        stand.transform.SetParent(holder, false);
        stand.transform.localPosition = new Vector3(BikeGeometry.RearAxle.X - 0.18f, 0f, 0f);
        foreach (var side in (float[])[-Gauge * 0.5f, Gauge * 0.5f])
        {
            Part(stand, "upright", new Vector3(0f, Height * 0.5f, side), new Vector3(0.05f, Height, 0.05f), frame);
            Part(stand, "foot", new Vector3(-0.1f, 0.02f, side), new Vector3(0.34f, 0.04f, 0.08f), rubber);
        }
        Part(stand, "cradle", new Vector3(0.02f, Height, 0f), new Vector3(0.08f, 0.05f, Gauge + 0.06f), frame);
        return stand;
    }

    private static void Part(GameObject stand, string name, Vector3 at, Vector3 size, Material material) =>
        Primitive.Create(name, Mesh.Box(size), material, stand.transform).transform.localPosition = at;
}
