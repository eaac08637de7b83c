using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>
/// Sparks, flames, dust and smoke: particles born at a rate or in bursts, flying, falling,
/// growing and fading over their life. The simulation runs in the engine each frame on scaled
/// time, into arrays sized once by <see cref="maxParticles"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;

    public bool playOnAwake = true;
    public bool loop = true;

    /// <summary>Seconds of one emission cycle; a system that does not loop stops emitting after one.</summary>
    public float duration = 5f;

    /// <summary>Particles born per second while emitting.</summary>
    public float emissionRate = 10f;

    /// <summary>Particles born at once at the start of each cycle.</summary>
    public int burstCount;

    public FloatRange startLifetime = 1f;
    public FloatRange startSpeed = 5f;
    public FloatRange startSize = 1f;

    /// <summary>Size at the end of life as a multiple of the start size; the size changes linearly.</summary>
    public float endSizeMultiplier = 1f;

    public ColorGradient colorOverLifetime = ColorGradient.Constant(Color.white);

    /// <summary>Multiple of the world's gravity; negative values rise (smoke, flame).</summary>
    public float gravityModifier;

    /// <summary>Share of speed lost per second.</summary>
    public float drag;

    public ParticleShape shape = ParticleShape.Cone;
    public float shapeAngle = 25f;
    public float shapeRadius;
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    public ParticleBlend blend = ParticleBlend.Alpha;
    public int maxParticles = 1000;

    [NotCopied] private Vector3[] positions = [];
    [NotCopied] private Vector3[] velocities = [];
    [NotCopied] private float[] ages = [];
    [NotCopied] private float[] lifetimes = [];
    [NotCopied] private float[] sizes = [];
    [NotCopied] private ParticleRandom random;
    [NotCopied] private float emitDebt;
    [NotCopied] private bool emitting;

    public ParticleSystem() => random = new ParticleRandom((uint)instanceId * 2654435761u);

    public int particleCount { get; private set; }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time { get; private set; }

    public bool isEmitting => emitting;

    /// <summary>Emitting, or particles still alive after a stop.</summary>
    public bool isPlaying => emitting || particleCount > 0;

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (emitting) return;
        emitting = true;
        time = 0f;
        emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => particleCount = 0;

    /// <summary>Gives birth to <paramref name="count"/> particles now, up to the capacity.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity();
        var rotation = transform.rotation;
        var origin = transform.position;
        for (var i = 0; i < count && particleCount < positions.Length; i++)
        {
            var (position, direction) = SpawnPoint();
            var index = particleCount++;
            if (simulationSpace == SimulationSpace.World)
            {
                position = origin + Vector3.Transform(position, rotation);
                direction = Vector3.Transform(direction, rotation);
            }
            positions[index] = position;
            velocities[index] = direction * random.Range(startSpeed);
            ages[index] = 0f;
            lifetimes[index] = Math.Max(1e-3f, random.Range(startLifetime));
            sizes[index] = random.Range(startSize);
        }
    }

    /// <summary>Particle <paramref name="index"/> (0 ≤ index &lt; <see cref="particleCount"/>) in world space.</summary>
    public Particle GetParticle(int index)
    {
        if ((uint)index >= (uint)particleCount) throw new ArgumentOutOfRangeException(nameof(index));
        return At(index, transform.position, transform.rotation);
    }

    /// <summary>
    /// Every live particle in world space into <paramref name="into"/>, which must hold
    /// <see cref="particleCount"/>; the system's place is read once for all of them.
    /// </summary>
    public void GetParticles(Span<Particle> into)
    {
        if (into.Length < particleCount) throw new ArgumentException("too short for the live particles", nameof(into));
        var origin = transform.position;
        var rotation = transform.rotation;
        for (var i = 0; i < particleCount; i++) into[i] = At(i, origin, rotation);
    }

    private Particle At(int index, Vector3 origin, Quaternion rotation)
    {
        var t = ages[index] / lifetimes[index];
        var position = simulationSpace == SimulationSpace.World ? positions[index] : origin + Vector3.Transform(positions[index], rotation);
        var size = sizes[index] * (1f + (endSizeMultiplier - 1f) * t);
        return new Particle(position, size, colorOverLifetime.Evaluate(t), t);
    }

    /// <summary>One step of <paramref name="dt"/> scaled seconds: age, move, emit.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        if (simulationSpace == SimulationSpace.Local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        var keep = MathF.Max(0f, 1f - drag * dt);
        for (var i = 0; i < particleCount; i++)
        {
            ages[i] += dt;
            if (ages[i] >= lifetimes[i])
            {
                RemoveAt(i);
                i--;
                continue;
            }
            velocities[i] = (velocities[i] + gravity * dt) * keep;
            positions[i] += velocities[i] * dt;
        }
        if (emitting) AdvanceEmission(dt);
    }

    private void AdvanceEmission(float dt)
    {
        time += dt;
        var cycle = Math.Max(1e-3f, duration);
        var due = dt;
        if (time >= cycle)
        {
            if (!loop)
            {
                // Only the part of the frame inside the cycle still emits.
                due -= time - cycle;
                emitting = false;
            }
            else
            {
                time %= cycle;
                Emit(burstCount);
            }
        }
        emitDebt += emissionRate * due;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
    }

    private (Vector3 position, Vector3 direction) SpawnPoint()
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                var outward = random.OnUnitSphere();
                return (outward * (shapeRadius * MathF.Cbrt(random.Next())), outward);
            case ParticleShape.Cone:
                return (random.InDisc() * shapeRadius, random.InCone(shapeAngle));
            default:
                return (Vector3.Zero, random.OnUnitSphere());
        }
    }

    private void RemoveAt(int i)
    {
        var last = --particleCount;
        positions[i] = positions[last];
        velocities[i] = velocities[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
        sizes[i] = sizes[last];
    }

    /// <summary>Sizes the arrays to <see cref="maxParticles"/>; happens when the system is built and wakes, and again only if the capacity is changed.</summary>
    private void EnsureCapacity()
    {
        var capacity = Math.Max(1, maxParticles);
        if (positions.Length == capacity) return;
        Array.Resize(ref positions, capacity);
        Array.Resize(ref velocities, capacity);
        Array.Resize(ref ages, capacity);
        Array.Resize(ref lifetimes, capacity);
        Array.Resize(ref sizes, capacity);
        particleCount = Math.Min(particleCount, capacity);
    }

    // Sized when built, even hidden, so an effect first shown mid-ride (a wheel's dirt, a prop's fire) allocates nothing then.
    internal override void EngineBuilt() => EnsureCapacity();

    internal override void EngineAwake()
    {
        EnsureCapacity();
        ParticleSimulation.current.systems.Add(this);
    }

    internal override void EngineEnable()
    {
        if (playOnAwake) Play();
    }

    internal override void EngineDestroy()
    {
        var simulation = Runtime.Find<ParticleSimulation>();
        simulation?.systems.RemoveSame(this);
    }
}
