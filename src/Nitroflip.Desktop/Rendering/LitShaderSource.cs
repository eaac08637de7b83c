/*
 * Supplies the two GLSL stages that LitShader compiles and links into one program. The vertex
 * stage hands over world position, normal and untransformed position, which the fragment stage
 * reads under the same names. The uniform names are a contract too: raylib finds the matrices by
 * name, and LitShader looks up the rest, so a rename must be made on both sides.
 */
namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Our surface shader: one sun with a little wrap so shaded sides are not black, a sky-tinted
/// ambient, a soft highlight, a pattern computed from the object's own position, glow and fog.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// fragLocal stays untransformed so the pattern sticks to a moving object. The normal's w of 0
    /// keeps translation out of it, and it is normalised again per pixel because interpolation
    /// shortens it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragLocal;
        void main()
        {
            fragLocal = vertexPosition;
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A band repeats every 1 unit: x = 0 gives 1, x = 0.5 gives 0, with the edge at 0.25. Checks
    /// combine three bands by a soft exclusive-or, a + b - 2ab, so two ones cancel. The noise
    /// weights sum to 1, keeping the mix within 0 to 1. Diffuse is 0.2 at a right angle to the sun
    /// and reaches 0 at a dot product of -0.25. Back faces flip their normal to be lit from the
    /// visible side. Fog from 50 to 150 is half strength at 100; the 1e-3 floor prevents division
    /// by zero when both distances match.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec3 fragLocal;
        uniform vec4 baseColor;
        uniform vec4 patternColor;
        uniform int pattern;
        uniform float patternScale;
        uniform vec3 objectScale;
        uniform vec3 emission;
        uniform float specular;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float valueNoise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        // A band pattern 0/1 along one coordinate, with edges softened over one pixel.
        float band(float x)
        {
            float tri = abs(fract(x) - 0.5) * 2.0;
            float w = max(fwidth(x) * 2.0, 1e-4);
            return smoothstep(0.5 - w, 0.5 + w, tri);
        }

        float patternMix(vec3 p)
        {
            if (pattern == 1) return band(p.x);
            if (pattern == 2)
            {
                float a = band(p.x);
                float b = band(p.y);
                float c = band(p.z);
                float ab = a + b - 2.0 * a * b;
                return ab + c - 2.0 * ab * c;
            }
            if (pattern == 3) return valueNoise(p) * 0.65 + valueNoise(p * 2.7 + 11.0) * 0.35;
            return 0.0;
        }

        void main()
        {
            vec4 albedo = mix(baseColor, patternColor, patternMix(fragLocal * objectScale * patternScale));
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(0.0, (dot(n, toSun) + 0.25) / 1.25);
            vec3 toEye = normalize(cameraPos - fragWorld);
            float highlight = pow(max(dot(n, normalize(toSun + toEye)), 0.0), 40.0) * specular;
            vec3 ambient = ambientColor * (0.7 + 0.3 * n.y);
            vec3 color = albedo.rgb * (ambient + sunColor * diffuse) + sunColor * highlight + emission;
            if (fogRange.z > 0.5)
            {
                float f = clamp((length(fragWorld - cameraPos) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
                color = mix(color, fogColor, f * f * (3.0 - 2.0 * f));
            }
            finalColor = vec4(color, albedo.a);
        }
        """;
}
