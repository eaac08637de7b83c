/*
 * Holds the ready-made patterned, glowing and plain materials with which the yard is painted. The
 * field initialisers run for each new instance, so pieces share materials only if they are handed
 * the same instance. The readonly fields fix the references alone: changing a property of a
 * material alters every piece that uses it.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Content.Menu;

/// <summary>The stunt yard's surfaces, made once per scene build and shared by every piece.</summary>
internal sealed class YardMaterials
{
    public readonly Material asphalt = Material.Textured(new Color(0.23f, 0.23f, 0.26f), ProceduralTexture.Noise, new Color(0.30f, 0.30f, 0.33f), 1.2f);
    public readonly Material deck = Material.Textured(new Color(0.30f, 0.32f, 0.36f), ProceduralTexture.Checker, new Color(0.22f, 0.24f, 0.27f), 2.5f);
    public readonly Material rim = Material.Glowing(new Color(1f, 0.55f, 0.12f), 0.9f);
    public readonly Material lamp = Material.Glowing(new Color(1f, 0.9f, 0.65f), 1f);
    /// <summary>
    /// The alpha of 0.10 leaves the beam almost transparent; zero specular keeps highlights off it,
    /// and the emission adds a faint warm light of its own.
    /// </summary>
    public readonly Material beam = new(new Color(1f, 0.9f, 0.6f, 0.10f)) { specular = 0f, emission = new Color(0.35f, 0.3f, 0.2f) };
    public readonly Material warning = Material.Glowing(new Color(1f, 0.2f, 0.15f), 1f);
    public readonly Material steel = new(new Color(0.45f, 0.47f, 0.5f)) { specular = 0.6f };
    public readonly Material rubber = Material.Textured(new Color(0.1f, 0.1f, 0.11f), ProceduralTexture.Stripes, new Color(0.16f, 0.16f, 0.17f), 6f);
    public readonly Material barrel = Material.Textured(new Color(0.72f, 0.16f, 0.1f), ProceduralTexture.Stripes, new Color(0.55f, 0.12f, 0.08f), 3f);
    public readonly Material ramp = Material.Textured(new Color(0.85f, 0.6f, 0.22f), ProceduralTexture.Stripes, new Color(0.3f, 0.22f, 0.16f), 1.2f);
    public readonly Material hazard = Material.Textured(new Color(0.95f, 0.78f, 0.1f), ProceduralTexture.Stripes, new Color(0.1f, 0.1f, 0.1f), 2.5f);
    /// <summary>
    /// Three paints that differ only in colour, picked by index 0 to 2. An index that counts
    /// further has to be wrapped: 4 % 3 = 1 gives the red one.
    /// </summary>
    public readonly Material[] containers =
    [
        Material.Textured(new Color(0.15f, 0.38f, 0.62f), ProceduralTexture.Stripes, new Color(0.11f, 0.3f, 0.5f), 3f),
        Material.Textured(new Color(0.66f, 0.2f, 0.16f), ProceduralTexture.Stripes, new Color(0.52f, 0.15f, 0.12f), 3f),
        Material.Textured(new Color(0.2f, 0.5f, 0.3f), ProceduralTexture.Stripes, new Color(0.15f, 0.4f, 0.22f), 3f),
    ];
    public readonly Material hills = new(new Color(0.28f, 0.22f, 0.35f)) { specular = 0f };
    /// <summary>
    /// The same orange as the rim, but without its glow.
    /// </summary>
    public readonly Material flag = new(new Color(1f, 0.55f, 0.12f)) { specular = 0.1f };
}
