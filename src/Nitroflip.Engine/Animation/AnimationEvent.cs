namespace Nitroflip.Engine.Animation;

/// <summary>At <paramref name="time"/> into a clip, the named parameterless operation is called on the animated object.</summary>
public readonly record struct AnimationEvent(float time, string methodName);
