using System.Numerics;
using Nitroflip.Engine.Rendering;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Blob shadows: a soft dark disc stretched over each patch, laid on the ground a hair above it,
/// blended over the solid scene and tested against its depth so nothing in front is darkened.
/// </summary>
internal sealed class ShadowDrawer : IDisposable
{
    private const int Quads = 7;

    /// <summary>How far above the ground the patch floats, so it never flickers through it.</summary>
    private const float Lift = 0.02f;

    private readonly Texture2D disc;

    public ShadowDrawer()
    {
        // Black throughout; only the alpha falls off, so the rim blends to nothing instead of grey.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.45f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
        disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
    }

    public void Draw(List<BlobShadow> shadows)
    {
        BeginPatches();
        for (var i = 0; i < shadows.Count; i++)
            if (shadows[i].isActiveAndEnabled && shadows[i].TryPlace(out var patch)) Patch(patch);
        EndPatches();
    }

    /// <summary>One patch at the origin, for <see cref="SceneDrawer.PrepareShaders"/>.</summary>
    public void PrepareShaders()
    {
        BeginPatches();
        Patch(new ShadowPatch(Vector3.Zero, Vector3.UnitY, Vector2.One, 1f));
        EndPatches();
    }

    private void BeginPatches()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(disc.Id);
        Rlgl.Begin(Quads);
    }

    private static void EndPatches()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Patch(in ShadowPatch patch)
    {
        var normal = patch.normal.LengthSquared() > 1e-6f ? Vector3.Normalize(patch.normal) : Vector3.UnitY;
        // Along the slope in the riding plane, and across the track.
        var along = Vector3.Normalize(new Vector3(normal.Y, -normal.X, 0f)) * (patch.size.X * 0.5f);
        var across = Vector3.UnitZ * (patch.size.Y * 0.5f);
        var centre = patch.center + normal * Lift;
        Rlgl.Color4f(1f, 1f, 1f, Math.Clamp(patch.darkness, 0f, 1f));
        Corner(centre - along - across, 0f, 0f);
        Corner(centre - along + across, 0f, 1f);
        Corner(centre + along + across, 1f, 1f);
        Corner(centre + along - across, 1f, 0f);
    }

    private static void Corner(Vector3 engine, float u, float v)
    {
        var p = RaylibSpace.ToRaylib(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(disc);
}
