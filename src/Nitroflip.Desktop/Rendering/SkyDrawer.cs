using System.Numerics;
using Nitroflip.Engine.Rendering;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The sky: the frame is cleared to the horizon's colour, and the gradient above it is one quad
/// at the far end of the depth range, drawn after the solid scene so only the pixels nothing
/// else covers are painted.
/// </summary>
internal static class SkyDrawer
{
    /// <summary>Just short of the far plane, so the cleared depth (1) lets it through and anything drawn stops it.</summary>
    private const float FarDepth = 0.99999f;

    /// <summary>The gradient reaches from the top of the window three quarters of the way down.</summary>
    private const float HorizonNdcY = -0.5f;

    private const int Quads = 7;

    public static void Clear(Camera? camera, RenderSettings settings) =>
        FrameClear.Now(RaylibSpace.ToRaylib(camera is { clearFlags: CameraClearFlags.SolidColor } ? camera.backgroundColor : settings.skyHorizonColor));

    /// <summary>Paints the gradient where the solid scene left the cleared depth; call inside the 3D pass.</summary>
    public static void DrawBehindScene(Camera camera, RenderSettings settings)
    {
        if (camera.clearFlags == CameraClearFlags.SolidColor) return;
        DrawGradient(RaylibSpace.ToRaylib(settings.skyTopColor), RaylibSpace.ToRaylib(settings.skyHorizonColor));
    }

    /// <summary>The gradient quad over the whole window; call inside the 3D pass.</summary>
    public static void DrawGradient(Color top, Color horizon)
    {
        Rlgl.DrawRenderBatchActive();
        // Corners are given in clip space: no camera, no projection.
        var projection = Rlgl.GetMatrixProjection();
        var view = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(Quads);
        Corner(-1f, 1f, top);
        Corner(-1f, HorizonNdcY, horizon);
        Corner(1f, HorizonNdcY, horizon);
        Corner(1f, 1f, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    private static void Corner(float x, float y, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, FarDepth);
    }
}
