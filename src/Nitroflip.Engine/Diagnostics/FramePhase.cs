namespace Nitroflip.Engine.Diagnostics;

/// <summary>The parts of one runtime frame, in the order they run, as the frame profiler times them.</summary>
public enum FramePhase
{
    /// <summary>The frame clock and every system's early work (UI pointer routing).</summary>
    EarlyFrame,
    /// <summary>Start calls of behaviours that have not started, wherever in the frame they run.</summary>
    Starts,
    /// <summary>Behaviours' fixed-step work, summed over the frame's steps.</summary>
    FixedUpdate,
    /// <summary>Systems' fixed steps (physics and its callbacks), summed over the frame's steps.</summary>
    FixedStep,
    Update,
    /// <summary>Delayed calls and routines.</summary>
    ScheduledCalls,
    /// <summary>Systems' frame work (tweens, animators, particles, audio).</summary>
    Frame,
    LateUpdate,
    LateFrame,
    /// <summary>Background loads, destruction, a scene switch and the input's end of frame.</summary>
    EndOfFrame,
}
