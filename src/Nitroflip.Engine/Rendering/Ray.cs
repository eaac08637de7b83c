using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>A half-line from <paramref name="origin"/> along the unit <paramref name="direction"/>.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction);
