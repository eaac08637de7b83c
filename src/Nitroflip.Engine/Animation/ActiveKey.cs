namespace Nitroflip.Engine.Animation;

/// <summary>From <paramref name="time"/> on, the object is shown (true) or hidden (false).</summary>
public readonly record struct ActiveKey(float time, bool active);
