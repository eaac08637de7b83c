using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Physics;

/// <summary>World-wide physics settings and queries: gravity, which layers and colliders meet, ray casts.</summary>
public static class Physics
{
    /// <summary>Ray casts without a length reach this far (metres).</summary>
    public const float UnlimitedRayLength = 100_000f;

    private static PhysicsSystem system => Runtime.Use<PhysicsSystem>();

    public static Vector3 gravity
    {
        get => PlaneMath.FromPlane(system.world.Gravity);
        set => system.world.Gravity = PlaneMath.ToPlane(value);
    }

    /// <summary>Stops (or restores) contacts between everything on layer <paramref name="a"/> and layer <paramref name="b"/>, at once.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        system.filter.SetLayerPairIgnored(a, b, ignore);
    }

    public static bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return system.filter.IsLayerPairIgnored(a, b);
    }

    /// <summary>Stops (or restores) contacts between two colliders, at once.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        system.filter.SetPairIgnored(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) => system.filter.IsPairIgnored(a, b);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>The nearest solid collider along the ray (triggers too with <paramref name="queryTriggers"/>).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool queryTriggers = false)
    {
        hit = default;
        var along = new Vector2(direction.X, direction.Y);
        var length = along.Length();
        if (length < 1e-9f || !(maxDistance > 0f)) return false;
        var reach = MathF.Min(maxDistance, UnlimitedRayLength);
        var from = PlaneMath.ToPlane(origin);
        var to = from + PlaneMath.ToPlane(along / length * reach);
        if (!system.raycasts.Cast(from, to, layerMask, queryTriggers, out var collider, out var point, out var normal, out var fraction)) return false;
        hit = new RaycastHit
        {
            collider = collider!,
            point = PlaneMath.FromPlane(point, origin.Z),
            normal = PlaneMath.FromPlane(normal),
            distance = fraction * reach,
        };
        return true;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers run from 0 to {Layers.Count - 1}");
    }
}
