using System.Globalization;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Desktop.Rendering;

/// <summary>
/// Our surface shader: one sun with a little wrap so shaded sides are not black, a sky-tinted
/// ambient, a soft highlight, a pattern computed from the object's own position, glow and fog.
/// Software rasterisers run every branch for every pixel, so each pattern is its own compiled
/// variant. Surfaces whose faces are flat get their light at the corners and leave each pixel
/// only the pattern and the fog: the same picture for a fraction of the work. Fog goes by depth
/// along the view: that is linear across a triangle, so the corners hand it to the pixels exactly.
/// </summary>
internal static class SurfaceShaderSource
{
    /// <summary>The vec4 slots of the per-surface uniform array.</summary>
    public const int SurfaceSlots = 4;

    /// <summary>The vec4 slots of the per-frame uniform array.</summary>
    public const int SceneSlots = 7;

    /// <summary>A vertex colour's red of this much (of 255) is a light factor of 1.</summary>
    public const int ShadeScale = 200;

    /// <summary>Noise cells across the tiling noise picture that flat surfaces read their noise from.</summary>
    public const int NoiseTileCells = 64;

    public static string Vertex(ProceduralTexture pattern, bool lightPerVertex) => Header(pattern, lightPerVertex) + Shared + VertexBody;

    public static string Fragment(ProceduralTexture pattern, bool lightPerVertex) => Header(pattern, lightPerVertex) + Shared + FragmentBody;

    private static string Header(ProceduralTexture pattern, bool lightPerVertex) =>
        "#version 330\n" +
        $"#define PATTERN {(int)pattern}\n" +
        $"#define NOISE_TILE {NoiseTileCells}.0\n" +
        $"#define SHADE_SCALE {(255f / ShadeScale).ToString("0.0#####", CultureInfo.InvariantCulture)}\n" +
        (lightPerVertex ? "#define LIGHT_PER_VERTEX 1\n" : "");

    // surface: base colour, pattern colour, (pattern cells per local unit xyz, highlight), (glow rgb, -)
    // scene: to sun, sun colour, ambient, eye, fog colour, (fog start, 1 / fog's length, -, -), view direction
    private const string Shared = """
        uniform vec4 surface[4];
        uniform vec4 scene[7];

        // A bank's bare earth: the surface's own colour, browner and darker.
        const vec3 EARTH = vec3(0.78, 0.62, 0.45);

        // The sun's share with a little wrap and a sky-tinted ambient; the highlight is x^40 as x^32 * x^8.
        vec3 diffuseLight(vec3 n)
        {
            float diffuse = max(0.0, (dot(n, scene[0].xyz) + 0.25) / 1.25);
            return scene[2].rgb * (0.7 + 0.3 * n.y) + scene[1].rgb * diffuse;
        }

        vec3 highlight(vec3 n, vec3 toEye)
        {
            float h = max(dot(n, normalize(scene[0].xyz + toEye)), 0.0);
            float h2 = h * h;
            float h4 = h2 * h2;
            float h8 = h4 * h4;
            float h32 = h8 * h8;
            h32 *= h32;
            return scene[1].rgb * (h32 * h8 * surface[2].w);
        }

        // 0 where the fog starts, 1 where it is whole; linear along the view, so it may be interpolated.
        float fogReach(vec3 fromEye)
        {
            return (dot(fromEye, scene[6].xyz) - scene[5].x) * scene[5].y;
        }

        vec3 fogged(vec3 color, float reach)
        {
            float f = clamp(reach, 0.0, 1.0);
            return mix(color, scene[4].rgb, f * f * (3.0 - 2.0 * f));
        }

        """;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        // Where the vertex sits in its own object (merged meshes: already in pattern cells).
        in vec3 vertexTangent;
        #ifdef LIGHT_PER_VERTEX
        out vec3 fragBase;
        out float fragFog;
        #if PATTERN != 0
        out vec3 fragTowardPattern;
        #endif
        #if PATTERN == 3
        out vec2 fragPattern;
        #elif PATTERN != 0
        out vec3 fragPattern;
        #endif
        #else
        out vec3 fragFromEye;
        out vec3 fragNormal;
        out vec3 fragShade;
        #if PATTERN != 0
        out vec3 fragPattern;
        #endif
        #endif

        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 fromEye = world - scene[3].xyz;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 cells = vertexTangent.xyz * surface[2].xyz;
            float shade = vertexColor.r * SHADE_SCALE;
            vec3 earth = mix(vec3(1.0), EARTH, vertexColor.g);
        #ifdef LIGHT_PER_VERTEX
            vec3 light = diffuseLight(n) * shade * earth;
            fragBase = surface[0].rgb * light + highlight(n, normalize(-fromEye)) + surface[3].rgb;
            fragFog = fogReach(fromEye);
        #if PATTERN != 0
            fragTowardPattern = (surface[1].rgb - surface[0].rgb) * light;
        #endif
        #if PATTERN == 3
            // The colour's blue: which plane a flat face reads the noise picture across (0 xz, 1 xy, 2 zy).
            float plane = vertexColor.b * 255.0;
            fragPattern = plane < 0.5 ? cells.xz : (plane < 1.5 ? cells.xy : cells.zy);
        #elif PATTERN != 0
            fragPattern = cells;
        #endif
        #else
            fragFromEye = fromEye;
            fragNormal = n;
            fragShade = shade * earth;
        #if PATTERN != 0
            fragPattern = cells;
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        #ifdef LIGHT_PER_VERTEX
        in vec3 fragBase;
        in float fragFog;
        #if PATTERN != 0
        in vec3 fragTowardPattern;
        #endif
        #if PATTERN == 3
        in vec2 fragPattern;
        uniform sampler2D noise;
        #elif PATTERN != 0
        in vec3 fragPattern;
        #endif
        #else
        in vec3 fragFromEye;
        in vec3 fragNormal;
        in vec3 fragShade;
        #if PATTERN != 0
        in vec3 fragPattern;
        #endif
        #endif
        out vec4 finalColor;

        #if PATTERN == 3 && !defined(LIGHT_PER_VERTEX)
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
        #endif

        #if PATTERN == 1 || PATTERN == 2
        // A band pattern 0/1 along one coordinate, with edges softened over one pixel.
        float band(float x)
        {
            float tri = abs(fract(x) - 0.5) * 2.0;
            float w = max(fwidth(x) * 2.0, 1e-4);
            return smoothstep(0.5 - w, 0.5 + w, tri);
        }
        #endif

        float patternMix()
        {
        #if PATTERN == 1
            return band(fragPattern.x);
        #elif PATTERN == 2
            float a = band(fragPattern.x);
            float b = band(fragPattern.y);
            float c = band(fragPattern.z);
            float ab = a + b - 2.0 * a * b;
            return ab + c - 2.0 * ab * c;
        #elif PATTERN == 3 && defined(LIGHT_PER_VERTEX)
            return texture(noise, fragPattern / NOISE_TILE).r;
        #elif PATTERN == 3
            return valueNoise(fragPattern) * 0.65 + valueNoise(fragPattern * 2.7 + 11.0) * 0.35;
        #else
            return 0.0;
        #endif
        }

        void main()
        {
        #ifdef LIGHT_PER_VERTEX
        #if PATTERN != 0
            float p = patternMix();
            finalColor = vec4(fogged(fragBase + fragTowardPattern * p, fragFog), mix(surface[0].a, surface[1].a, p));
        #else
            finalColor = vec4(fogged(fragBase, fragFog), surface[0].a);
        #endif
        #else
            vec4 albedo = mix(surface[0], surface[1], patternMix());
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 color = albedo.rgb * diffuseLight(n) * fragShade + highlight(n, normalize(-fragFromEye)) + surface[3].rgb;
            finalColor = vec4(fogged(color, fogReach(fragFromEye)), albedo.a);
        #endif
        }
        """;
}
