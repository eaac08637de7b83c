/*
 * Selects the builder PrimitiveMeshes.Shared runs; Simpler refuses Box.
 */
namespace Nitroflip.Engine.Rendering;

internal enum PrimitiveKind { Box, Cylinder, Sphere, Capsule }
