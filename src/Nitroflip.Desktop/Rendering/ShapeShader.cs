using Raylib_cs;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// The UI's plain shapes in their vertex colour alone. raylib's own shader reads its one-pixel
/// white texture for every pixel of a shape, and the software rasteriser pays for that read
/// across every panel and button; multiplying by that white changed nothing.
/// </summary>
internal sealed class ShapeShader : IDisposable
{
    private const string Fragment =
        "#version 330\n" +
        "in vec4 fragColor;\n" +
        "out vec4 finalColor;\n" +
        "void main() { finalColor = fragColor; }\n";

    /// <summary>Compiled with the scene's shaders, as the window opens, before any scene's meshes take memory.</summary>
    private Shader shader = Raylib.LoadShaderFromMemory((string?)null, Fragment);
    private bool active;

    /// <summary>Shapes from here on are drawn with this shader.</summary>
    public void Use()
    {
        if (active) return;
        Raylib.BeginShaderMode(shader);
        active = true;
    }

    /// <summary>Back to raylib's shader, for textures.</summary>
    public void Release()
    {
        if (!active) return;
        Raylib.EndShaderMode();
        active = false;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
