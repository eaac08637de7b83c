/*
 * Carries the result of Physics.Raycast, which leaves it at default on a miss.
 */
using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Physics;

/// <summary>What a ray cast struck first.</summary>
public struct RaycastHit
{
    public Collider collider { get; internal set; }
    /// <summary>
    /// Z is taken from the ray's origin.
    /// </summary>
    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
    public float distance { get; internal set; }
    /// <summary>
    /// Needs a hit: after a miss collider is null and this throws.
    /// </summary>
    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
