/*
 * Creates one set of materials per dressed bike, which BikeLooks passes to the bodywork, wheel and
 * rider code so that pieces of the same surface share one material object. Paint, trim, rim,
 * jacket, helmet and trousers take their colour from the look, while the others are the same for
 * all looks.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Bike.Looks;

/// <summary>The surfaces of one bike and its rider, made from its look's colours.</summary>
internal sealed class LookMaterials(BikeLook look)
{
    public readonly Material paint = new(look.paint) { specular = 0.7f };
    public readonly Material trim = new(look.trim) { specular = 0.5f };
    public readonly Material rim = new(look.rim) { specular = 0.8f };
    public readonly Material metal = new(new Color(0.22f, 0.23f, 0.25f)) { specular = 0.5f };
    public readonly Material chrome = new(new Color(0.80f, 0.82f, 0.85f)) { specular = 1f };
    /// <summary>
    /// The two textured materials and the lamp set no specular here and keep whatever their factory
    /// methods give them.
    /// </summary>
    public readonly Material rubber = Material.Textured(new Color(0.09f, 0.09f, 0.10f), ProceduralTexture.Stripes, new Color(0.16f, 0.16f, 0.17f), 30f);
    public readonly Material leather = new(new Color(0.10f, 0.09f, 0.09f)) { specular = 0.3f };
    public readonly Material lamp = Material.Glowing(new Color(1f, 0.96f, 0.78f), 0.8f);
    /// <summary>
    /// The fourth colour component is the alpha: 0.45 lets the bike show through windscreen and
    /// screen.
    /// </summary>
    public readonly Material glass = new(new Color(0.65f, 0.82f, 0.95f, 0.45f)) { specular = 1f };
    public readonly Material jacket = new(look.jacket) { specular = 0.35f };
    public readonly Material helmet = new(look.helmet) { specular = 0.9f };
    public readonly Material visor = new(new Color(0.05f, 0.07f, 0.10f)) { specular = 1f };
    /// <summary>
    /// The noise's second colour is derived from the first, so it follows the look: a blue of 0.45
    /// is mottled with about 0.38.
    /// </summary>
    public readonly Material trousers = Material.Textured(look.trousers, ProceduralTexture.Noise, look.trousers * 0.85f, 6f);
    public readonly Material boots = new(new Color(0.07f, 0.07f, 0.08f)) { specular = 0.4f };
}
