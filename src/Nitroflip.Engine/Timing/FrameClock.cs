namespace Nitroflip.Engine.Timing;

/// <summary>The game's clocks between two frames: scaled, fixed-step and real time, and the frame time not yet spent on a step.</summary>
public readonly record struct FrameClock(float time, float fixedTime, float unscaledTime, float carried);
