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

    private Shader shader;
    private bool active;

    /// <summary>Shapes from here on are drawn with this shader (loaded on first use, once the window exists).</summary>
    public void Use()
    {
        if (active) return;
        if (shader.Id == 0) shader = Raylib.LoadShaderFromMemory((string?)null, Fragment);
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

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
