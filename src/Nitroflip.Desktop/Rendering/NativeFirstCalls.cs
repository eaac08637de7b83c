using System.Numerics;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The first call of each raylib function allocates a little managed memory (40 bytes, as the
/// runtime binds it). The calls a ride may make for the first time mid-ride (a HUD icon's shapes
/// shown at the hand-over, a merged batch let go) are made here once, drawing nothing, when the
/// window opens.
/// </summary>
internal static class NativeFirstCalls
{
    public static void Make()
    {
        var none = new Color(0, 0, 0, 0);
        Raylib.DrawTriangle(Vector2.Zero, Vector2.Zero, Vector2.Zero, none);
        Raylib.DrawCircleV(Vector2.Zero, 0f, none);
        Raylib.DrawCircleSector(Vector2.Zero, 0f, 0f, 0f, 4, none);
        Raylib.DrawRing(Vector2.Zero, 0f, 0f, 0f, 0f, 4, none);
        Raylib.DrawLineEx(Vector2.Zero, Vector2.Zero, 0f, none);
        Raylib.DrawRectangleRec(default, none);
        Raylib.DrawRectanglePro(default, Vector2.Zero, 0f, none);
        Raylib.DrawRectangleRounded(default, 0f, 4, none);
        Raylib.DrawRectangleRoundedLinesEx(default, 0f, 4, 0f, none);
        // A mesh never uploaded: its names are 0, which the driver ignores when told to delete them.
        default(GpuMesh).Release();
    }
}
