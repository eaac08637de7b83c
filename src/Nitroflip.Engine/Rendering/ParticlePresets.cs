using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>The game's stock effects. Each sets up a system's look and motion and returns it.</summary>
public static class ParticlePresets
{
    /// <summary>Everything a preset decides; looping and bursts are left to the system unless a preset says otherwise.</summary>
    private readonly record struct Look(
        ParticleBlend blend, float rate, FloatRange lifetime, FloatRange speed, FloatRange size, float endSize,
        float gravity, float drag, ParticleShape shape, float angle, float radius, ColorGradient colors, int max);

    /// <summary>Hot metal flying from a scrape or a hit: quick, bright, falling.</summary>
    public static ParticleSystem Sparks(ParticleSystem s) => Apply(s, new Look(
        ParticleBlend.Additive, rate: 70f, lifetime: new(0.25f, 0.6f), speed: new(3f, 7f), size: new(0.06f, 0.14f), endSize: 0.3f,
        gravity: 1f, drag: 0.8f, ParticleShape.Cone, angle: 40f, radius: 0.05f,
        new ColorGradient(new Color(1f, 1f, 0.85f), new Color(1f, 0.6f, 0.15f), new Color(0.8f, 0.15f, 0f, 0f), 0.35f), max: 300));

    /// <summary>A steady fire: licks that rise, shrink and go from yellow to deep red.</summary>
    public static ParticleSystem Flame(ParticleSystem s) => Apply(s, new Look(
        ParticleBlend.Additive, rate: 60f, lifetime: new(0.45f, 0.85f), speed: new(0.8f, 1.8f), size: new(0.6f, 1f), endSize: 0.25f,
        gravity: -0.12f, drag: 0.5f, ParticleShape.Cone, angle: 12f, radius: 0.2f,
        new ColorGradient(new Color(1f, 0.85f, 0.45f), new Color(1f, 0.38f, 0.05f, 0.8f), new Color(0.45f, 0.05f, 0f, 0f), 0.4f), max: 200));

    /// <summary>A puff kicked up by a wheel: low, slow, spreading and fading.</summary>
    public static ParticleSystem Dust(ParticleSystem s) => Apply(s, new Look(
        ParticleBlend.Alpha, rate: 18f, lifetime: new(0.8f, 1.4f), speed: new(0.4f, 1.4f), size: new(0.3f, 0.55f), endSize: 2.6f,
        gravity: 0.03f, drag: 1.2f, ParticleShape.Cone, angle: 65f, radius: 0.2f,
        new ColorGradient(new Color(0.66f, 0.56f, 0.42f, 0.55f), new Color(0.70f, 0.62f, 0.50f, 0f)), max: 150));

    /// <summary>A column of grey smoke that rises, swells and thins out.</summary>
    public static ParticleSystem Smoke(ParticleSystem s) => Apply(s, new Look(
        ParticleBlend.Alpha, rate: 10f, lifetime: new(2f, 3.2f), speed: new(0.6f, 1.2f), size: new(0.5f, 0.9f), endSize: 3.2f,
        gravity: -0.04f, drag: 0.3f, ParticleShape.Cone, angle: 14f, radius: 0.25f,
        new ColorGradient(new Color(0.25f, 0.25f, 0.27f, 0.65f), new Color(0.45f, 0.45f, 0.47f, 0.35f), new Color(0.6f, 0.6f, 0.62f, 0f)), max: 120));

    /// <summary>A one-off golden burst, as a star is picked up.</summary>
    public static ParticleSystem StarBurst(ParticleSystem s)
    {
        Apply(s, new Look(
            ParticleBlend.Additive, rate: 0f, lifetime: new(0.5f, 0.9f), speed: new(2.5f, 5.5f), size: new(0.12f, 0.26f), endSize: 0.2f,
            gravity: 0.15f, drag: 2.2f, ParticleShape.Sphere, angle: 0f, radius: 0.1f,
            new ColorGradient(new Color(1f, 1f, 0.8f), new Color(1f, 0.82f, 0.2f), new Color(1f, 0.5f, 0.05f, 0f), 0.3f), max: 80));
        s.loop = false;
        s.duration = 1f;
        s.burstCount = 40;
        return s;
    }

    private static ParticleSystem Apply(ParticleSystem s, in Look look)
    {
        s.blend = look.blend;
        s.emissionRate = look.rate;
        s.startLifetime = look.lifetime;
        s.startSpeed = look.speed;
        s.startSize = look.size;
        s.endSizeMultiplier = look.endSize;
        s.gravityModifier = look.gravity;
        s.drag = look.drag;
        s.shape = look.shape;
        s.shapeAngle = look.angle;
        s.shapeRadius = look.radius;
        s.colorOverLifetime = look.colors;
        s.maxParticles = look.max;
        return s;
    }
}
