using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>Steps every active particle system once per frame, after the game's own frame work.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    // Room for every effect a chapter wakes, so one first shown mid-ride does not grow the list.
    public readonly List<ParticleSystem> systems = new(256);

    public static ParticleSimulation current => Runtime.Use<ParticleSimulation>();

    protected internal override void Frame(float dt)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.isActiveAndEnabled) system.Simulate(dt);
        }
    }

    protected internal override void Shutdown() => systems.Clear();
}
