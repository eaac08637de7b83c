using System.Numerics;
using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>Small drawing helpers in window pixels (top-left origin) for the UI's icons.</summary>
internal static class Shapes2D
{
    /// <summary>A filled triangle whatever the order of its corners (raylib culls one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// A convex quad as one of raylib's, split as raylib splits it into (a, b, c) and (a, c, d):
    /// four corners, where two triangles drawn apart take six (raylib draws each as a quad).
    /// </summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        (a, b, c, d) = FacingFront(a, b, c, d);
        var texture = Raylib.GetShapesTexture();
        var texel = Raylib.GetShapesTextureRectangle();
        var (u0, v0) = (texel.X / texture.Width, texel.Y / texture.Height);
        var (u1, v1) = ((texel.X + texel.Width) / texture.Width, (texel.Y + texel.Height) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(a, u0, v0);
        Corner(b, u0, v1);
        Corner(c, u1, v1);
        Corner(d, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The corners in the order raylib does not cull, judged by the whole quad's turn: a corner
    /// given twice leaves one of its triangles flat, and the other must still face the front.
    /// </summary>
    internal static (Vector2 a, Vector2 b, Vector2 c, Vector2 d) FacingFront(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var turn = (c.X - a.X) * (d.Y - b.Y) - (c.Y - a.Y) * (d.X - b.X);
        return turn > 0f ? (a, d, c, b) : (a, b, c, d);
    }

    private static void Corner(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    public static Color Shade(Color c, float k) =>
        new((byte)Math.Min(255f, c.R * k), (byte)Math.Min(255f, c.G * k), (byte)Math.Min(255f, c.B * k), c.A);
}
