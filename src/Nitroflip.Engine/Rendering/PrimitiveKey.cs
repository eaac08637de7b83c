using System.Numerics;

namespace Nitroflip.Engine.Rendering;

/// <summary>What makes two built-in shapes the same: the kind, its sizes and its subdivisions.</summary>
internal readonly record struct PrimitiveKey(PrimitiveKind kind, Vector3 size, int segments, int rings);
