using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: the sky, solid surfaces from near to far (so hidden
/// pixels are rejected early), see-through surfaces from far to near, then particles.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly ParticleDrawer particles = new();
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue transparent = new();

    public MeshCache meshes { get; } = new();

    public void Draw(int width, int height)
    {
        var camera = EngineCamera.main;
        var settings = RenderSettings.current;
        DrawBackground(camera, settings, width, height);
        if (camera is null) return;

        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Raylib.BeginMode3D(RaylibSpace.ToRaylib(camera));
        var eye = camera.transform.position;
        shader.SetScene(settings, eye);
        var world = RenderWorld.current.renderers;
        opaque.Clear();
        transparent.Clear();
        for (var i = 0; i < world.Count; i++)
        {
            if (world[i] is not MeshRenderer { mesh: not null } renderer || !renderer.isVisible) continue;
            var bounds = renderer.bounds;
            if (!camera.CanSee(bounds)) continue;
            var distance = Vector3.DistanceSquared(bounds.center, eye);
            if (renderer.sharedMaterial.isTransparent) transparent.Add(-distance, i);
            else opaque.Add(distance, i);
        }
        DrawAll(opaque, world);
        Rlgl.DisableDepthMask();
        DrawAll(transparent, world);
        Rlgl.EnableDepthMask();
        particles.Draw(camera, ParticleSimulation.current.systems);
        Raylib.EndMode3D();
    }

    private static void DrawBackground(EngineCamera? camera, RenderSettings settings, int width, int height)
    {
        if (camera is { clearFlags: CameraClearFlags.SolidColor })
        {
            Raylib.ClearBackground(RaylibSpace.ToRaylib(camera.backgroundColor));
            return;
        }
        Raylib.ClearBackground(RaylibSpace.ToRaylib(settings.skyHorizonColor));
        Raylib.DrawRectangleGradientV(0, 0, width, height * 3 / 4, RaylibSpace.ToRaylib(settings.skyTopColor), RaylibSpace.ToRaylib(settings.skyHorizonColor));
    }

    private void DrawSurface(MeshRenderer renderer)
    {
        var t = renderer.transform;
        shader.SetSurface(renderer.sharedMaterial, t.lossyScale);
        Raylib.DrawMesh(meshes.Get(renderer.mesh!), shader.material, RaylibSpace.ModelMatrix(t.localToWorldMatrix));
    }

    private void DrawAll(DrawQueue queue, List<Renderer> world)
    {
        queue.Sort();
        for (var i = 0; i < queue.count; i++) DrawSurface((MeshRenderer)world[queue[i]]);
    }

    public void Dispose()
    {
        meshes.Dispose();
        particles.Dispose();
        shader.Dispose();
    }
}
