using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;
using EngineMaterial = Nitroflip.Engine.Rendering.Material;
using EngineMesh = Nitroflip.Engine.Rendering.Mesh;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: solid surfaces from near to far (so hidden pixels
/// are rejected early), the sky where nothing solid is, see-through surfaces from far to near,
/// then particles.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly SurfaceShaders shaders = new();
    private readonly ParticleDrawer particles = new();
    private readonly ShadowDrawer shadows = new();
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue transparent = new();
    private readonly StillSurfaces still;
    private readonly Vector4[] sceneValues = new Vector4[SurfaceShaderSource.SceneSlots];
    private readonly Vector4[] surfaceValues = new Vector4[SurfaceShaderSource.SurfaceSlots];
    private Matrix4x4 viewProjection;
    private SurfaceShader? bound;
    private int frame;
    private readonly PreparationCue preparation = new();
    private Vector3 eye;
    private EngineCamera viewer = null!;
    private float pixelsPerUnitAtOneMetre;

    /// <summary>Round shapes narrower on screen than this (in pixels, across their bounding sphere) drop to half the triangles.</summary>
    private const float FullDetailPixels = 80f;
    private const float LowDetailPixels = 160f;

    /// <summary>
    /// The software rasteriser paints nothing until draws are flushed; handing them over in parts
    /// lets its threads paint the nearer surfaces while this thread goes on submitting the rest.
    /// </summary>
    private const int DrawsPerHandOver = 32;

    public MeshCache meshes { get; } = new();

    public SceneDrawer() =>
        still = new StillSurfaces(r => meshes.Get(r.mesh!).flatFaced, MergedMesh.Upload, gpu => gpu.Release());

    /// <summary>Every surface lit per pixel, for the high quality choice; otherwise flat faces are lit at their corners.</summary>
    public bool lightEveryPixel { get; set; }

    /// <summary>Distant round shapes drawn with fewer triangles, and sooner.</summary>
    public bool lowDetail { get; set; }

    public void Draw()
    {
        var camera = EngineCamera.main;
        var settings = RenderSettings.current;
        SkyDrawer.Clear(camera, settings);
        if (camera is null) return;

        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Raylib.BeginMode3D(RaylibSpace.ToRaylib(camera));
        viewProjection = Matrix4x4.Multiply(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        SetScene(settings, camera);
        var world = RenderWorld.current.renderers;
        SceneWalk.Collect(RenderWorld.current, still, camera, eye, opaque, transparent);
        // raylib leaves blending on for everything; solid surfaces need not read what is behind them.
        Rlgl.DisableColorBlend();
        if (preparation.Take()) particles.Reserve(GameObject.FindObjectsOfType<ParticleSystem>(includeInactive: true));
        DrawAll(opaque, world);
        EndSurfaces();
        Rlgl.EnableColorBlend();
        SkyDrawer.DrawBehindScene(camera, settings);
        shadows.Draw(RenderWorld.current.shadows);
        Rlgl.DisableDepthMask();
        DrawAll(transparent, world);
        EndSurfaces();
        Rlgl.EnableDepthMask();
        particles.Draw(camera, ParticleSimulation.current.systems, viewProjection);
        Raylib.EndMode3D();
    }

    private void SetScene(RenderSettings settings, EngineCamera camera)
    {
        eye = camera.transform.position;
        viewer = camera;
        var height = Raylib.GetRenderHeight();
        var tanUp = MathF.Tan(camera.fieldOfView * 0.5f * (MathF.PI / 180f));
        pixelsPerUnitAtOneMetre = height / tanUp;
        sceneValues[0] = new Vector4(RaylibSpace.ToRaylib(-Vector3.Normalize(settings.sunDirection)), 0f);
        sceneValues[1] = RaylibSpace.Rgba(settings.sunColor);
        sceneValues[2] = RaylibSpace.Rgba(settings.ambientColor);
        sceneValues[3] = new Vector4(RaylibSpace.ToRaylib(eye), 0f);
        sceneValues[4] = RaylibSpace.Rgba(settings.fogColor);
        sceneValues[5] = FogValues(settings);
        sceneValues[6] = new Vector4(RaylibSpace.ToRaylib(camera.transform.forward), 0f);
        frame++;
    }

    /// <summary>Where the fog starts and one over its length; without fog it starts beyond anything drawn.</summary>
    private static Vector4 FogValues(RenderSettings settings) => settings.fog
        ? new Vector4(settings.fogStartDistance, 1f / MathF.Max(settings.fogEndDistance - settings.fogStartDistance, 1e-3f), 0f, 0f)
        : new Vector4(NoFogStart, 0f, 0f, 0f);

    private const float NoFogStart = 1e30f;

    private void DrawAll(DrawQueue queue, List<Renderer> world)
    {
        queue.Sort();
        for (var i = 0; i < queue.count; i++)
        {
            if (i > 0 && i % DrawsPerHandOver == 0 && RasterThreads.Many) GlFlush.Now();
            var index = queue[i];
            if (index < 0) DrawMerged(still[~index]);
            else DrawSurface((MeshRenderer)world[index]);
        }
    }

    private void DrawMerged(StillBatch batch)
    {
        var m = batch.material;
        Bind(shaders.For(m.texture, batch.flatFaced && !lightEveryPixel));
        // The pattern cells are in the vertices already.
        SetSurface(m, Vector3.One);
        bound!.Draw(batch.gpu, Matrix4x4.Identity, viewProjection, surfaceValues);
    }

    private void Bind(SurfaceShader shader)
    {
        if (ReferenceEquals(shader, bound)) return;
        shader.Begin(sceneValues, frame);
        bound = shader;
    }

    private void DrawSurface(MeshRenderer renderer)
    {
        var gpu = meshes.Get(ShownMesh(renderer));
        var t = renderer.transform;
        var toWorld = t.localToWorldMatrix;
        var runs = MeshSections.InView(gpu, toWorld, viewer);
        if (runs.wholeCount + runs.count == 0) return;
        var m = renderer.sharedMaterial;
        Bind(shaders.For(m.texture, gpu.flatFaced && !lightEveryPixel));
        SetSurface(m, t.lossyScale * m.textureScale);
        bound!.Draw(gpu, RaylibSpace.ModelMatrix(toWorld), viewProjection, surfaceValues, runs);
    }

    /// <summary>A round shape that covers only a few pixels is drawn from its simpler versions.</summary>
    private EngineMesh ShownMesh(MeshRenderer renderer)
    {
        var mesh = renderer.mesh!;
        if (mesh.simpler is null) return mesh;
        var bounds = renderer.bounds;
        var distance = MathF.Max(Vector3.Distance(bounds.center, eye), 1e-3f);
        var pixels = bounds.extents.Length() / distance * pixelsPerUnitAtOneMetre;
        var threshold = lowDetail ? LowDetailPixels : FullDetailPixels;
        while (pixels < threshold && mesh.simpler is { } coarser)
        {
            mesh = coarser;
            threshold *= 0.5f;
        }
        return mesh;
    }

    /// <param name="cellsPerUnit">Pattern cells per unit of the mesh's own vertex places.</param>
    private void SetSurface(EngineMaterial m, Vector3 cellsPerUnit)
    {
        surfaceValues[0] = RaylibSpace.Rgba(m.color);
        surfaceValues[1] = RaylibSpace.Rgba(m.textureColor);
        surfaceValues[2] = new Vector4(cellsPerUnit, m.specular);
        surfaceValues[3] = RaylibSpace.Rgba(m.emission);
    }

    /// <summary>
    /// Before a scene's meshes are uploaded, one pixel of every kind of draw a scene frame makes: each
    /// surface variant solid and see-through, the sky, shadows, particles in both blends. The
    /// rasteriser compiles a program for each state on its first draw; compiling in a scene's first
    /// frame put the shader compiler's memory on top of the scene's, and a compile mid-ride stalled a
    /// frame. Nothing is shown: the next frame clears the window.
    /// </summary>
    public void PrepareShaders()
    {
        var box = meshes.Get(EngineMesh.Box(Vector3.One));
        Raylib.BeginMode3D(new Camera3D(new Vector3(0f, 0f, -5f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        viewProjection = Matrix4x4.Multiply(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Rlgl.DisableColorBlend();
        DrawEveryVariant(box);
        Rlgl.EnableColorBlend();
        SkyDrawer.DrawGradient(Raylib_cs.Color.White, Raylib_cs.Color.White);
        shadows.PrepareShaders();
        Rlgl.DisableDepthMask();
        DrawEveryVariant(box);
        Rlgl.EnableDepthMask();
        particles.PrepareShaders(viewProjection);
        Rlgl.DisableScissorTest();
        Raylib.EndMode3D();
    }

    private void DrawEveryVariant(in GpuMesh mesh)
    {
        foreach (var pattern in Enum.GetValues<ProceduralTexture>())
            foreach (var lightPerVertex in (ReadOnlySpan<bool>)[false, true])
            {
                Bind(shaders.For(pattern, lightPerVertex));
                bound!.Draw(mesh, Matrix4x4.Identity, viewProjection, surfaceValues);
            }
        EndSurfaces();
    }

    /// <summary>Hands the pipeline back to raylib's own batch.</summary>
    private void EndSurfaces()
    {
        if (bound is null) return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        bound = null;
    }

    /// <summary>A new scene: its meshes replace the old ones' after its first frame, and nothing merged is kept.</summary>
    public void SceneChanged()
    {
        meshes.SceneChanged();
        still.Clear();
        preparation.SceneChanged();
    }

    public void Dispose()
    {
        still.Dispose();
        meshes.Dispose();
        particles.Dispose();
        shadows.Dispose();
        shaders.Dispose();
    }
}
