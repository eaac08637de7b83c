using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>The surfaces of the set-pieces and hazards, shared by every copy.</summary>
internal static class SetPieceLook
{
    // One declaration, so the one reason covers every material in it.
    [NotReset("the shared look of the set-pieces, never changed once made")]
    public static readonly Material
        steel = Material.Textured(new Color(0.52f, 0.56f, 0.60f), ProceduralTexture.Noise, new Color(0.40f, 0.43f, 0.47f), 2f),
        darkSteel = new(new Color(0.20f, 0.21f, 0.23f)) { specular = 0.4f },
        chain = new(new Color(0.35f, 0.33f, 0.30f)) { specular = 0.6f },
        containerPaint = Material.Textured(new Color(0.80f, 0.32f, 0.12f), ProceduralTexture.Stripes, new Color(0.66f, 0.24f, 0.08f), 4f),
        stone = Material.Textured(new Color(0.70f, 0.66f, 0.58f), ProceduralTexture.Noise, new Color(0.55f, 0.51f, 0.45f), 1.5f),
        truckCab = new(new Color(0.15f, 0.38f, 0.72f)) { specular = 0.5f },
        limoPaint = new(new Color(0.06f, 0.06f, 0.07f)) { specular = 0.9f },
        chrome = new(new Color(0.85f, 0.86f, 0.88f)) { specular = 1f },
        glass = new(new Color(0.30f, 0.45f, 0.55f, 0.75f)) { specular = 1f },
        tyre = new(new Color(0.08f, 0.08f, 0.08f)) { specular = 0.05f },
        armyGreen = Material.Textured(new Color(0.28f, 0.34f, 0.20f), ProceduralTexture.Noise, new Color(0.22f, 0.27f, 0.16f), 1.2f),
        trainRed = Material.Textured(new Color(0.70f, 0.10f, 0.08f), ProceduralTexture.Stripes, new Color(0.58f, 0.07f, 0.05f), 1f),
        wagonGrey = Material.Textured(new Color(0.45f, 0.47f, 0.48f), ProceduralTexture.Stripes, new Color(0.38f, 0.40f, 0.41f), 2f),
        planeWhite = new(new Color(0.92f, 0.93f, 0.95f)) { specular = 0.7f },
        charred = Material.Textured(new Color(0.16f, 0.14f, 0.13f), ProceduralTexture.Noise, new Color(0.28f, 0.20f, 0.14f), 3f),
        barrelRed = Material.Textured(new Color(0.72f, 0.12f, 0.08f), ProceduralTexture.Stripes, new Color(0.45f, 0.08f, 0.05f), 6f),
        mineBody = Material.Textured(new Color(0.30f, 0.32f, 0.22f), ProceduralTexture.Checker, new Color(0.20f, 0.21f, 0.15f), 10f),
        wood = Material.Textured(new Color(0.50f, 0.34f, 0.20f), ProceduralTexture.Stripes, new Color(0.42f, 0.28f, 0.16f), 8f),
        signalRed = Material.Glowing(new Color(0.95f, 0.12f, 0.08f), 0.8f),
        signalGreen = Material.Glowing(new Color(0.15f, 0.95f, 0.25f), 0.9f),
        lampGlow = Material.Glowing(new Color(1f, 0.85f, 0.45f), 1.2f),
        hazardStripes = Material.Textured(new Color(0.95f, 0.78f, 0.10f), ProceduralTexture.Stripes, new Color(0.10f, 0.10f, 0.10f), 3f);
}
