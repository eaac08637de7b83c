using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// A soft dark patch on the ground under its object, so a bike and its rider sit on the terrain
/// instead of floating over it. The drawer asks where it falls each frame: straight down onto the
/// first solid collider of <see cref="groundMask"/>, lying along that surface, growing fainter and
/// wider as the object rises, and gone past <see cref="reach"/>.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>The patch's length along the ground's slope and its width across the track, metres, when touching.</summary>
    public Vector2 size = new(1f, 0.6f);

    /// <summary>How dark the middle is when the object touches the ground, 0 to 1.</summary>
    public float strength = 0.4f;

    /// <summary>How high the object's origin sits over the ground when it stands on it: the shadow is darkest there.</summary>
    public float restHeight;

    /// <summary>Height above the resting height at which the shadow has faded away.</summary>
    public float reach = 4f;

    /// <summary>Layers the shadow falls on; leave out the object's own so it does not land on itself.</summary>
    public int groundMask = Layers.Everything;

    /// <summary>Where the shadow lies now, or false when there is no ground within reach.</summary>
    public bool TryPlace(out ShadowPatch patch)
    {
        patch = default;
        var origin = transform.position;
        if (!Physics.Physics.Raycast(origin, -Vector3.UnitY, out var hit, restHeight + reach, groundMask)) return false;
        var rise = Math.Clamp((hit.distance - restHeight) / reach, 0f, 1f);
        var fade = (1f - rise) * (1f - rise);
        patch = new ShadowPatch(hit.point with { Z = origin.Z }, hit.normal, size * (1f + rise), strength * fade);
        return patch.darkness > 0.005f;
    }

    internal override void EngineAwake() => RenderWorld.current.shadows.Add(this);

    internal override void EngineDestroy()
    {
        var world = RenderWorld.existing;
        world?.Remove(world.shadows, this);
    }
}

/// <summary>One shadow as drawn: its middle on the ground, the ground's normal there, its size and how dark it is.</summary>
public readonly record struct ShadowPatch(Vector3 center, Vector3 normal, Vector2 size, float darkness);
