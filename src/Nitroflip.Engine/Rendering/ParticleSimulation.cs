using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>Steps every active particle system once per frame, after the game's own frame work.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    public readonly List<ParticleSystem> systems = new(32);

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
