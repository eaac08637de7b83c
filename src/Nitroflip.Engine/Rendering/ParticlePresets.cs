using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>The game's stock effects. Each sets up a system's look and motion and returns it.</summary>
public static class ParticlePresets
{
    /// <summary>Hot metal flying from a scrape or a hit: quick, bright, falling.</summary>
    public static ParticleSystem Sparks(ParticleSystem s)
    {
        s.blend = ParticleBlend.Additive;
        s.emissionRate = 70f;
        s.startLifetime = new FloatRange(0.25f, 0.6f);
        s.startSpeed = new FloatRange(3f, 7f);
        s.startSize = new FloatRange(0.06f, 0.14f);
        s.endSizeMultiplier = 0.3f;
        s.gravityModifier = 1f;
        s.drag = 0.8f;
        s.shape = ParticleShape.Cone;
        s.shapeAngle = 40f;
        s.shapeRadius = 0.05f;
        s.colorOverLifetime = new ColorGradient(new Color(1f, 1f, 0.85f), new Color(1f, 0.6f, 0.15f), new Color(0.8f, 0.15f, 0f, 0f), 0.35f);
        s.maxParticles = 300;
        return s;
    }

    /// <summary>A steady fire: licks that rise, shrink and go from yellow to deep red.</summary>
    public static ParticleSystem Flame(ParticleSystem s)
    {
        s.blend = ParticleBlend.Additive;
        s.emissionRate = 60f;
        s.startLifetime = new FloatRange(0.45f, 0.85f);
        s.startSpeed = new FloatRange(0.8f, 1.8f);
        s.startSize = new FloatRange(0.6f, 1f);
        s.endSizeMultiplier = 0.25f;
        s.gravityModifier = -0.12f;
        s.drag = 0.5f;
        s.shape = ParticleShape.Cone;
        s.shapeAngle = 12f;
        s.shapeRadius = 0.2f;
        s.colorOverLifetime = new ColorGradient(new Color(1f, 0.85f, 0.45f, 1f), new Color(1f, 0.38f, 0.05f, 0.8f), new Color(0.45f, 0.05f, 0f, 0f), 0.4f);
        s.maxParticles = 200;
        return s;
    }

    /// <summary>A puff kicked up by a wheel: low, slow, spreading and fading.</summary>
    public static ParticleSystem Dust(ParticleSystem s)
    {
        s.blend = ParticleBlend.Alpha;
        s.emissionRate = 18f;
        s.startLifetime = new FloatRange(0.8f, 1.4f);
        s.startSpeed = new FloatRange(0.4f, 1.4f);
        s.startSize = new FloatRange(0.3f, 0.55f);
        s.endSizeMultiplier = 2.6f;
        s.gravityModifier = 0.03f;
        s.drag = 1.2f;
        s.shape = ParticleShape.Cone;
        s.shapeAngle = 65f;
        s.shapeRadius = 0.2f;
        s.colorOverLifetime = new ColorGradient(new Color(0.66f, 0.56f, 0.42f, 0.55f), new Color(0.70f, 0.62f, 0.50f, 0f));
        s.maxParticles = 150;
        return s;
    }

    /// <summary>A column of grey smoke that rises, swells and thins out.</summary>
    public static ParticleSystem Smoke(ParticleSystem s)
    {
        s.blend = ParticleBlend.Alpha;
        s.emissionRate = 10f;
        s.startLifetime = new FloatRange(2f, 3.2f);
        s.startSpeed = new FloatRange(0.6f, 1.2f);
        s.startSize = new FloatRange(0.5f, 0.9f);
        s.endSizeMultiplier = 3.2f;
        s.gravityModifier = -0.04f;
        s.drag = 0.3f;
        s.shape = ParticleShape.Cone;
        s.shapeAngle = 14f;
        s.shapeRadius = 0.25f;
        s.colorOverLifetime = new ColorGradient(new Color(0.25f, 0.25f, 0.27f, 0.65f), new Color(0.45f, 0.45f, 0.47f, 0.35f), new Color(0.6f, 0.6f, 0.62f, 0f));
        s.maxParticles = 120;
        return s;
    }

    /// <summary>A one-off golden burst, as a star is picked up.</summary>
    public static ParticleSystem StarBurst(ParticleSystem s)
    {
        s.blend = ParticleBlend.Additive;
        s.loop = false;
        s.duration = 1f;
        s.emissionRate = 0f;
        s.burstCount = 40;
        s.startLifetime = new FloatRange(0.5f, 0.9f);
        s.startSpeed = new FloatRange(2.5f, 5.5f);
        s.startSize = new FloatRange(0.12f, 0.26f);
        s.endSizeMultiplier = 0.2f;
        s.gravityModifier = 0.15f;
        s.drag = 2.2f;
        s.shape = ParticleShape.Sphere;
        s.shapeRadius = 0.1f;
        s.colorOverLifetime = new ColorGradient(new Color(1f, 1f, 0.8f), new Color(1f, 0.82f, 0.2f), new Color(1f, 0.5f, 0.05f, 0f), 0.3f);
        s.maxParticles = 80;
        return s;
    }
}
