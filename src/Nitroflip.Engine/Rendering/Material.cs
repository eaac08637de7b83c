using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional pattern mixed with a second colour, a glow and
/// see-through-ness. Renderers share a material until one asks for its own copy.
/// </summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        this.color = color;
        this.name = name;
    }

    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        texture = source.texture;
        textureColor = source.textureColor;
        textureScale = source.textureScale;
        emission = source.emission;
        specular = source.specular;
        transparent = source.transparent;
    }

    public string name;
    public Color color;
    public ProceduralTexture texture = ProceduralTexture.None;

    /// <summary>The pattern's second colour.</summary>
    public Color textureColor = Color.white;

    /// <summary>Pattern cells per metre.</summary>
    public float textureScale = 1f;

    /// <summary>Light the surface gives off itself (lamps, flames); black for none.</summary>
    public Color emission = Color.black;

    /// <summary>Strength of the sun's highlight, 0 for matte.</summary>
    public float specular = 0.25f;

    /// <summary>Drawn after solid surfaces, blended by the colour's alpha.</summary>
    public bool transparent;

    public bool isTransparent => transparent || color.a < 0.999f;

    /// <summary>A copy with another colour, for variants of one look.</summary>
    public Material WithColor(Color value) => new(this) { color = value };

    public static Material Textured(Color color, ProceduralTexture texture, Color textureColor, float textureScale) =>
        new(color) { texture = texture, textureColor = textureColor, textureScale = textureScale };

    public static Material Glowing(Color color, float strength = 1f) => new(color) { emission = color * strength, specular = 0f };
}
