using System.Numerics;
using Nitroflip.Engine.Rendering;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The frame's walk over the world's renderers: what the camera sees is queued, solid surfaces from
/// near to far and see-through ones from far to near, with batches of still scenery in place of
/// their members (<see cref="StillSurfaces"/>), whose members the walk does not visit.
/// </summary>
internal static class SceneWalk
{
    /// <summary>Fills the queues (emptied first) with places in the world's list, and ~batch for a batch.</summary>
    public static void Collect(RenderWorld world, StillSurfaces still, EngineCamera camera, Vector3 eye, DrawQueue opaque, DrawQueue transparent)
    {
        var renderers = world.renderers;
        opaque.Clear();
        transparent.Clear();
        still.BeginFrame(world.changed);
        var toVisit = still.ToVisit(renderers, world.renderersVersion);
        for (var v = 0; v < toVisit.Count; v++)
        {
            var i = toVisit[v];
            var renderer = (MeshRenderer)renderers[i];
            if (renderer.mesh is null || !renderer.isVisible) continue;
            var isTransparent = renderer.sharedMaterial.isTransparent;
            if (!isTransparent && renderer.mesh.simpler is null) still.Note(renderer);
            var bounds = renderer.bounds;
            if (!camera.CanSee(bounds)) continue;
            if (isTransparent) transparent.Add(-Vector3.DistanceSquared(bounds.center, eye), i);
            else opaque.Add(NearestDistanceSquared(bounds, eye), i);
        }
        still.Settle(opaque, camera, eye);
    }

    /// <summary>
    /// How near the eye the box comes: ground and backdrops are long, so their centres say little
    /// about whether they hide the rest.
    /// </summary>
    internal static float NearestDistanceSquared(Bounds bounds, Vector3 eye) =>
        Vector3.DistanceSquared(Vector3.Clamp(eye, bounds.min, bounds.max), eye);
}
