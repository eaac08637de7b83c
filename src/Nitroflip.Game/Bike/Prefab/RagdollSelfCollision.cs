using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// Keeps the rider's bones from colliding with each other: in the flat physics both arms and both
/// legs overlap, and touching bones would jam the ragdoll.
/// </summary>
public sealed class RagdollSelfCollision : Behaviour
{
    protected override void Awake()
    {
        var bones = GetComponentsInChildren<Collider>(true);
        for (var i = 0; i < bones.Length; i++)
            for (var j = i + 1; j < bones.Length; j++)
                Physics.IgnoreCollision(bones[i], bones[j]);
    }
}
