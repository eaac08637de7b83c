using System.Numerics;
using Nitroflip.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Nitroflip.Engine.Rendering.Camera;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Particles as soft round quads that face the camera, batched per system: added light for
/// flames and sparks, blended for smoke and dust. They test depth but do not write it, so they
/// never punch holes in each other.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int Quads = 7;
    private readonly Texture2D dot;

    public ParticleDrawer()
    {
        // The rim fades to white with no alpha, not to black: blending a black rim drew dark rings.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(EngineCamera camera, IReadOnlyList<ParticleSystem> systems)
    {
        var right = RaylibSpace.ToRaylib(camera.transform.right);
        var up = RaylibSpace.ToRaylib(camera.transform.up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.particleCount == 0 || !system.isActiveAndEnabled) continue;
            Raylib.BeginBlendMode(system.blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(dot.Id);
            Rlgl.Begin(Quads);
            for (var p = 0; p < system.particleCount; p++) Quad(system.GetParticle(p), right, up);
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(Particle particle, Vector3 right, Vector3 up)
    {
        var centre = RaylibSpace.ToRaylib(particle.position);
        var half = particle.size * 0.5f;
        var r = right * half;
        var u = up * half;
        var c = particle.color;
        Rlgl.Color4f(c.r, c.g, c.b, c.a);
        Corner(centre - r + u, 0f, 0f);
        Corner(centre - r - u, 0f, 1f);
        Corner(centre + r - u, 1f, 1f);
        Corner(centre + r + u, 1f, 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
