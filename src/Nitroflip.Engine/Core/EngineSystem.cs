namespace Nitroflip.Engine.Core;

/// <summary>
/// An engine service driven by the frame loop (physics, UI events, tweens, animators, particles,
/// audio). Each kind is created on first use through <see cref="Runtime.Use{T}"/> and dropped by
/// <see cref="Runtime.Reset"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Order among systems in the same phase: lower runs first.</summary>
    public virtual int order => 0;

    /// <summary>Wall-clock ticks spent in each frame phase, summed while the frame profiler is on.</summary>
    internal readonly long[] profiledTicks = new long[Diagnostics.FrameProfiler.PhaseCount];

    /// <summary>After input is read, before any fixed step (UI pointer routing).</summary>
    protected internal virtual void EarlyFrame() { }

    /// <summary>After every component's fixed-step work (the physics step and its callbacks).</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>After the frame work, delayed calls and routines (tweens, animators, particles).</summary>
    protected internal virtual void Frame(float dt) { }

    /// <summary>After late frame work (audio listener placement).</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>When the runtime is reset; the system is forgotten afterwards.</summary>
    protected internal virtual void Shutdown() { }
}
