using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// A rider's right limb bone, which the physics leaves out: it takes the pose of its simulated left
/// twin each frame, at its own depth on the near side.
/// </summary>
public sealed class TwinLimb : Behaviour
{
    /// <summary>The simulated bone, under the same parent.</summary>
    public Transform? bone;

    protected override void LateUpdate()
    {
        if (bone is null) return;
        transform.localPosition = bone.localPosition with { Z = transform.localPosition.Z };
        transform.localRotation = bone.localRotation;
    }
}
