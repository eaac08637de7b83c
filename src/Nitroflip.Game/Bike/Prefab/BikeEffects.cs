using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>The bike's sound and particle effects, each on its own object.</summary>
internal static class BikeEffects
{
    /// <summary>Turns a cone's +Y axis to point back along −X, out of the exhaust or off the tyre.</summary>
    private static readonly Quaternion PointingBack = Rotation.Euler(0f, 0f, 90f);

    public static void AddEngineSound(GameObject body)
    {
        var engine = body.AddComponent<AudioSource>();
        engine.clip = EngineHum.clip;
        engine.loop = true;
        engine.playOnAwake = true;
        engine.volume = 0.5f;
        engine.pitch = Motorcycle_Controller.MinPitch;
    }

    /// <summary>The nitro flame: a short blue-white jet, hidden until nitro burns.</summary>
    public static void AddNitroFlame(Transform body, Vector3 localPosition)
    {
        var flame = Effect(body, "Particle1", localPosition);
        ParticlePresets.Flame(flame);
        flame.startSpeed = new FloatRange(4f, 6f);
        flame.startSize = new FloatRange(0.18f, 0.3f);
        flame.startLifetime = new FloatRange(0.12f, 0.22f);
        flame.emissionRate = 90f;
        flame.colorOverLifetime = new ColorGradient(new Color(0.85f, 0.95f, 1f, 0.95f), new Color(0.3f, 0.55f, 1f, 0.7f), new Color(0.9f, 0.3f, 0.1f, 0f), 0.45f);
        flame.gameObject.SetActive(false);
    }

    /// <summary>A puff of smoke as the engine catches; the controller stops it once riding without nitro.</summary>
    public static void AddExhaustSmoke(Transform body, Vector3 localPosition)
    {
        var smoke = Effect(body, "exhaust smoke", localPosition);
        ParticlePresets.Smoke(smoke);
        smoke.startSize = new FloatRange(0.15f, 0.3f);
        smoke.emissionRate = 25f;
    }

    public static ParticleSystem AddDirt(Transform fork, Vector3 localPosition)
    {
        var dirt = Effect(fork, "dirt", localPosition);
        ParticlePresets.Dust(dirt);
        dirt.startSpeed = new FloatRange(1f, 2.5f);
        dirt.startSize = new FloatRange(0.15f, 0.3f);
        dirt.shapeAngle = 35f;
        dirt.simulationSpace = SimulationSpace.World;
        return dirt;
    }

    /// <summary>A cloud of dust thrown up where the rear tyre lands on dirt; shown by the tyre, it hides itself again.</summary>
    public static GameObject AddTrailDust(Transform fork, Vector3 localPosition)
    {
        var dust = Effect(fork, "trail dust", localPosition);
        ParticlePresets.Dust(dust);
        dust.startSpeed = new FloatRange(1.5f, 3f);
        dust.startSize = new FloatRange(0.3f, 0.55f);
        dust.emissionRate = 60f;
        dust.shapeAngle = 60f;
        dust.simulationSpace = SimulationSpace.World;
        dust.gameObject.AddComponent<DisbaleDirtParticleAfterDelay>();
        dust.gameObject.SetActive(false);
        return dust.gameObject;
    }

    private static ParticleSystem Effect(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = PointingBack;
        return go.AddComponent<ParticleSystem>();
    }
}
