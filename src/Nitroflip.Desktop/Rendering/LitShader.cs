/*
 * Compiles the GLSL text in LitShaderSource into one program and feeds it its uniforms. The
 * constructor must succeed first, since the setters write through the locations it looks up.
 * SetScene then supplies the values shared by a camera's view and SetSurface those of one object.
 * Uniforms stay in the program between draws, so each surface that differs needs its own
 * SetSurface before its mesh is drawn.
 */
using System.Numerics;
using Nitroflip.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Nitroflip.Engine.Rendering.Material;

namespace Nitroflip.Desktop.Rendering;

/// <summary>The loaded surface shader with its uniform slots looked up once.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int baseColor, patternColor, pattern, patternScale, objectScale, emission, specular;
    private readonly int toSun, sunColor, ambientColor, cameraPos, fogColor, fogRange;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the surface shader did not compile");
        baseColor = Location("baseColor");
        patternColor = Location("patternColor");
        pattern = Location("pattern");
        patternScale = Location("patternScale");
        objectScale = Location("objectScale");
        emission = Location("emission");
        specular = Location("specular");
        toSun = Location("toSun");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        cameraPos = Location("cameraPos");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        // Material is a struct, so the shader goes into a local copy before the get-only property
        // stores it.
        var carrier = Raylib.LoadMaterialDefault();
        carrier.Shader = shader;
        material = carrier;
    }

    public Shader shader { get; }

    /// <summary>A raylib material that carries this shader, for DrawMesh.</summary>
    public Raylib_cs.Material material { get; }

    /// <summary>The light, fog and eye for everything drawn from one camera.</summary>
    public void SetScene(RenderSettings settings, Vector3 cameraPosition)
    {
        // The shader wants a unit vector from surface to sun, so (0, -2, 0) becomes (0, 1, 0)
        // before conversion.
        Set(toSun, RaylibSpace.ToRaylib(-Vector3.Normalize(settings.sunDirection)));
        Set(sunColor, RaylibSpace.Rgb(settings.sunColor));
        Set(ambientColor, RaylibSpace.Rgb(settings.ambientColor));
        Set(cameraPos, RaylibSpace.ToRaylib(cameraPosition));
        Set(fogColor, RaylibSpace.Rgb(settings.fogColor));
        Set(fogRange, new Vector3(settings.fogStartDistance, settings.fogEndDistance, settings.fog ? 1f : 0f));
    }

    public void SetSurface(EngineMaterial m, Vector3 scale)
    {
        Raylib.SetShaderValue(shader, baseColor, RaylibSpace.Rgba(m.color), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, patternColor, RaylibSpace.Rgba(m.textureColor), ShaderUniformDataType.Vec4);
        // The number selects the branch in the fragment's patternMix: 1 bands, 2 checks, 3 noise,
        // others plain baseColor.
        Raylib.SetShaderValue(shader, pattern, (int)m.texture, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, patternScale, m.textureScale, ShaderUniformDataType.Float);
        // Multiplies the local position, so stretching an object adds pattern cells instead of
        // widening them.
        Set(objectScale, scale);
        Set(emission, RaylibSpace.Rgb(m.emission));
        Raylib.SetShaderValue(shader, specular, m.specular, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Names must match the GLSL exactly; an unknown or optimised-out uniform gives -1, and writes
    /// to it are ignored.
    /// </summary>
    private int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    public void Dispose() => Raylib.UnloadShader(shader);
}
