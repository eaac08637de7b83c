using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: the sky, solid surfaces, see-through surfaces from
/// far to near, then particles.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly ParticleDrawer particles = new();
    private DrawItem[] transparent = new DrawItem[64];
    private int transparentCount;

    public MeshCache meshes { get; } = new();

    /// <summary>Surfaces drawn in the last frame, for the figures.</summary>
    public int drawnSurfaces { get; private set; }

    public void Draw(int width, int height)
    {
        var camera = EngineCamera.main;
        var settings = RenderSettings.current;
        DrawBackground(camera, settings, width, height);
        drawnSurfaces = 0;
        if (camera is null) return;

        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Raylib.BeginMode3D(RaylibSpace.ToRaylib(camera));
        var eye = camera.transform.position;
        shader.SetScene(settings, eye);
        var world = RenderWorld.current.renderers;
        transparentCount = 0;
        for (var i = 0; i < world.Count; i++)
        {
            if (world[i] is not MeshRenderer { mesh: not null } renderer || !renderer.isVisible) continue;
            if (renderer.sharedMaterial.isTransparent) Queue(renderer, i, eye);
            else DrawSurface(renderer);
        }
        DrawTransparent(world);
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
        drawnSurfaces++;
    }

    private void Queue(Renderer renderer, int index, Vector3 eye)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new DrawItem(Vector3.DistanceSquared(renderer.bounds.center, eye), index);
    }

    private void DrawTransparent(IReadOnlyList<Renderer> world)
    {
        if (transparentCount == 0) return;
        Array.Sort(transparent, 0, transparentCount);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparentCount; i++) DrawSurface((MeshRenderer)world[transparent[i].index]);
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        meshes.Dispose();
        particles.Dispose();
        shader.Dispose();
    }

    /// <summary>A see-through surface waiting to be drawn; the farthest sorts first.</summary>
    private readonly record struct DrawItem(float distanceSquared, int index) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other) => other.distanceSquared.CompareTo(distanceSquared);
    }
}
