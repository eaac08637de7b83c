using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Rendering;

/// <summary>One live particle as it is drawn: where, how big, what colour, and how far through its life (0..1).</summary>
public readonly record struct Particle(Vector3 position, float size, Color color, float normalizedAge);
