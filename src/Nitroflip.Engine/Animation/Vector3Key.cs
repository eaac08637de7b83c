using System.Numerics;

namespace Nitroflip.Engine.Animation;

/// <summary>A value of a position, rotation (Euler degrees) or scale curve at a time in seconds.</summary>
public readonly record struct Vector3Key(float time, Vector3 value);
