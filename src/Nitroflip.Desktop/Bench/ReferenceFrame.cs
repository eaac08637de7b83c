using System.Numerics;
using Raylib_cs;

namespace Nitroflip.Desktop.Bench;

/// <summary>
/// A fixed picture drawn with raylib's own shapes and shader, nothing of the game's renderer: a
/// ground plane, rows of boxes and balls under a sky band, panels and text over it. Timing it
/// beside the game on the same machine and thread setting turns the game's frame time into a
/// ratio that does not move with the machine or with how busy it is.
/// </summary>
internal static class ReferenceFrame
{
    private static readonly Camera3D camera = new()
    {
        Position = new Vector3(0f, 4f, 14f),
        Target = new Vector3(0f, 1.5f, 0f),
        Up = Vector3.UnitY,
        FovY = 60f,
        Projection = CameraProjection.Perspective,
    };

    public static void Draw(int width, int height)
    {
        Raylib.ClearBackground(new Color(184, 209, 235, 255));
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, new Color(56, 115, 199, 255), new Color(184, 209, 235, 255));
        Raylib.BeginMode3D(camera);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(200f, 200f), new Color(87, 143, 64, 255));
        for (var i = 0; i < 60; i++)
        {
            var x = (i % 15 - 7) * 2.2f;
            var z = -(i / 15) * 4f;
            Raylib.DrawCube(new Vector3(x, 0.6f, z), 1.2f, 1.2f + i % 3 * 0.5f, 1.2f, new Color(140 + i % 5 * 20, 100, 60, 255));
        }
        for (var i = 0; i < 12; i++)
            Raylib.DrawSphereEx(new Vector3((i - 6) * 2.6f, 3.2f, -10f), 1.1f, 12, 16, new Color(40, 110 + i * 8, 45, 255));
        Raylib.EndMode3D();
        for (var i = 0; i < 6; i++)
            Raylib.DrawRectangleRounded(new Rectangle(40 + i * 200, height - 170, 140, 140), 0.5f, 12, new Color(30, 30, 30, 120));
        Raylib.DrawText("REFERENCE 0123456789", 40, 30, 40, Color.White);
        Raylib.DrawText("a fixed picture for timing ratios", 40, 80, 20, Color.White);
    }
}
