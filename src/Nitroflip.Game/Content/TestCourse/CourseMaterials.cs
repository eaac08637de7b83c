/*
 * Holds the colours and patterns of the course's surfaces as ready-made materials, built by field
 * initialisers when an instance is created. The textured ones pair a base colour with a procedural
 * pattern and a second colour; the plain ones take one colour and set their specular. Each new
 * instance makes its own set, so pieces meant to share a material must be given the same instance.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>The test course's surfaces, made once per scene build and shared by every piece.</summary>
internal sealed class CourseMaterials
{
    public readonly Material meadow = Material.Textured(new Color(0.38f, 0.60f, 0.28f), ProceduralTexture.Noise, new Color(0.30f, 0.50f, 0.22f), 0.35f);
    public readonly Material startBanner = new(new Color(0.85f, 0.18f, 0.15f)) { specular = 0.2f };
    public readonly Material dirt = Material.Textured(new Color(0.55f, 0.40f, 0.26f), ProceduralTexture.Noise, new Color(0.42f, 0.29f, 0.18f), 1.4f);
    /// <summary>
    /// Slightly darker than the meadow in each channel, for example 0.56 green against 0.60, which
    /// keeps the two greens distinct.
    /// </summary>
    public readonly Material grass = Material.Textured(new Color(0.34f, 0.56f, 0.25f), ProceduralTexture.Noise, new Color(0.26f, 0.44f, 0.18f), 0.9f);
    public readonly Material steel = Material.Textured(new Color(0.58f, 0.62f, 0.66f), ProceduralTexture.Checker, new Color(0.44f, 0.47f, 0.51f), 3f);
    public readonly Material wood = Material.Textured(new Color(0.76f, 0.55f, 0.32f), ProceduralTexture.Stripes, new Color(0.68f, 0.48f, 0.27f), 2.5f);
    public readonly Material concrete = Material.Textured(new Color(0.68f, 0.67f, 0.64f), ProceduralTexture.Noise, new Color(0.55f, 0.54f, 0.52f), 2f);
    public readonly Material hazard = Material.Textured(new Color(0.95f, 0.78f, 0.10f), ProceduralTexture.Checker, new Color(0.10f, 0.10f, 0.10f), 2.5f);
    public readonly Material checker = Material.Textured(Color.white, ProceduralTexture.Checker, new Color(0.08f, 0.08f, 0.08f), 2f);
    public readonly Material paint = new(new Color(0.92f, 0.92f, 0.90f)) { specular = 0.1f };
    public readonly Material bark = new(new Color(0.40f, 0.28f, 0.18f)) { specular = 0.05f };
    public readonly Material leaves = Material.Textured(new Color(0.20f, 0.46f, 0.20f), ProceduralTexture.Noise, new Color(0.14f, 0.36f, 0.15f), 2f);
    /// <summary>
    /// Specular 0 leaves the distant shapes without a highlight, where even the bark has 0.05.
    /// </summary>
    public readonly Material farHills = new(new Color(0.40f, 0.55f, 0.42f)) { specular = 0f };
    public readonly Material mountains = new(new Color(0.52f, 0.58f, 0.66f)) { specular = 0f };
}
